using System.Globalization;
using System.Text;

namespace Kessor.Engine;

/// <summary>
/// Makes log text safe to print. Messages carry story and server text, which must neither steer a terminal nor start a
/// line that could pass for a record of its own.
/// </summary>
public static class LogText
{
    /// <summary>Goes before each line of a call stack, which no record starts with.</summary>
    private const string Continuation = "    ";

    /// <summary>
    /// Shows each control character (C0, DEL, C1), each line or paragraph separator and each control that sets the
    /// direction of text as an escape: "\n", "\r", "\t", "\x1B", "\u2028", "\u202E". Everything else, letters of any
    /// script and the joiners of emoji included, stays as it is.
    /// </summary>
    public static string Escape(string text)
    {
        if (!text.Any(IsUnsafe))
            return text;

        var escaped = new StringBuilder(text.Length + 16);
        foreach (var letter in text)
        {
            _ = letter switch
            {
                '\n' => escaped.Append(@"\n"),
                '\r' => escaped.Append(@"\r"),
                '\t' => escaped.Append(@"\t"),
                <= '\u00FF' when IsUnsafe(letter) => escaped.Append(@"\x").Append(((int)letter).ToString("X2", CultureInfo.InvariantCulture)),
                _ when IsUnsafe(letter) => escaped.Append(@"\u").Append(((int)letter).ToString("X4", CultureInfo.InvariantCulture)),
                _ => escaped.Append(letter),
            };
        }

        return escaped.ToString();
    }

    /// <summary>
    /// The exception, its causes and their call stacks, one indented line each, each escaped: a message cannot end a
    /// line, so only the stack's own lines are lines.
    /// </summary>
    public static string CallStack(Exception error)
    {
        var lines = new List<string>();
        for (var each = error; each is not null; each = each.InnerException)
        {
            lines.Add($"{(each == error ? "" : "caused by ")}{each.GetType().FullName}: {Escape(each.Message)}");
            lines.AddRange((each.StackTrace ?? "").Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries).Select(Escape));
        }

        return string.Join('\n', lines.Select(static line => Continuation + line));
    }

    // A direction control would turn the rest of the line around, so that it reads otherwise than it is.
    private static bool IsUnsafe(char letter) =>
        char.IsControl(letter) || letter is '\u2028' or '\u2029' or '\u200E' or '\u200F' or (>= '\u202A' and <= '\u202E') or (>= '\u2066' and <= '\u2069');
}
