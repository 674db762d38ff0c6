using System.Collections;
using System.Globalization;

namespace Kessor.Services;

/// <summary>The compact JSON of the event log: members in their given order, and only what must be escaped is.</summary>
internal static class EventJson
{
    /// <summary>Members without a value are left out.</summary>
    /// <exception cref="ArgumentException">A list of something other than texts has a gap.</exception>
    public static string WriteObject(IEnumerable<KeyValuePair<string, object?>> members) =>
        $"{{{string.Join(',', members.Where(static it => it.Value is not null).Select(static it => $"{Quote(it.Key)}:{Write(it.Value)}"))}}}";

    private static string Write(object? value) => value switch
    {
        null => throw new ArgumentException("A list holds an element without a value."),
        bool flag => flag ? "true" : "false",
        string text => Quote(text),
        int or long => Invariant(value),
        float number when float.IsFinite(number) => Invariant(number),
        double number when double.IsFinite(number) => Invariant(number),
        IEnumerable<string?> texts => $"[{string.Join(',', texts.Select(Quote))}]",
        IEnumerable list => $"[{string.Join(',', list.Cast<object?>().Select(Write))}]",
        _ => Quote(Invariant(value)),
    };

    private static string Invariant(object value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    private static string Quote(string? text) => $"\"{EscapeJson(text)}\"";

    private static string EscapeJson(string? text) => string.Concat((text ?? "").Select(static unit => unit switch
    {
        '\b' => @"\b",
        '\t' => @"\t",
        '\n' => @"\n",
        '\f' => @"\f",
        '\r' => @"\r",
        '"' or '\\' => $@"\{unit}",
        < ' ' => $@"\u{(int)unit:x4}",
        _ => unit.ToString(),
    }));
}
