using System.Globalization;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Kessor.Engine;

/// <summary>
/// Reads the tags b, i, u, color, size and br. It never throws: a tag that is unknown, has no partner or has a value
/// that makes no sense stays in the text as it was written.
/// </summary>
public static partial class RichText
{
    public const float SmallestSize = 8;
    public const float LargestSize = 200;

    private static readonly Dictionary<string, int> NamedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = 0x000000,
        ["blue"] = 0x0000FF,
        ["cyan"] = 0x00FFFF,
        ["green"] = 0x00FF00,
        ["grey"] = 0x808080,
        ["orange"] = 0xFF8000,
        ["purple"] = 0xA020F0,
        ["red"] = 0xFF0000,
        ["white"] = 0xFFFFFF,
        ["yellow"] = 0xFFEB04,
    };

    [GeneratedRegex(
        """<(?<end>/)?(?<name>br|b|i|u|color|size)(?:="?(?<value>[^<>"]{1,24})"?| ?/)?>""",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex Tag { get; }

    public static IReadOnlyList<(string Text, TextStyle Style)> Parse(string text, TextStyle plain)
    {
        if (!text.Contains('<'))
            return [(text, plain)];

        var spans = new List<(string, TextStyle)>();
        var open = new List<Match>();
        var (position, style) = (0, plain);
        foreach (var (tag, opening) in PairedTags(text, plain))
        {
            spans.Add((text[position..tag.Index], style));
            position = tag.Index + tag.Length;
            if (NameOf(tag) == "br")
                spans.Add(("\n", style));
            else if (opening is null)
                open.Add(tag);
            else
                open.Remove(opening);

            // Looking at the innermost tags only bounds the work on absurdly nested text.
            style = open.TakeLast(32).Aggregate(plain, (outer, it) => Apply(it, outer, plain) ?? outer);
        }

        spans.Add((text[position..], style));
        spans.RemoveAll(static span => span.Item1.Length == 0);
        return spans;
    }

    /// <summary>The text as it reads on the screen.</summary>
    public static string Strip(string text) => string.Concat(Parse(text, new TextStyle(30, Color.White)).Select(static span => span.Text));

    // The tags that count, in order; a closing one comes with the tag that it closes.
    private static IEnumerable<(Match Tag, Match? Opening)> PairedTags(string text, TextStyle plain)
    {
        var paired = new List<(Match Tag, Match? Opening)>();
        var unclosed = new Dictionary<string, Stack<Match>>();
        foreach (Match tag in Tag.Matches(text))
        {
            var name = NameOf(tag);
            var waiting = unclosed.GetValueOrDefault(name) ?? (unclosed[name] = new Stack<Match>());
            if (name == "br")
                paired.Add((tag, null));
            else if (!tag.Groups["end"].Success)
                waiting.Push(tag);
            else if (waiting.TryPop(out var opening) && Apply(opening, plain, plain) is not null)
                paired.AddRange((opening, null), (tag, opening));
        }

        return paired.OrderBy(static it => it.Tag.Index);
    }

    private static string NameOf(Match tag) => tag.Groups["name"].Value.ToLowerInvariant();

    private static TextStyle? Apply(Match tag, TextStyle style, TextStyle plain) => (NameOf(tag), tag.Groups["value"].Value.Trim()) switch
    {
        ("b", "") => style with { Weight = FontWeight.Bold },
        ("i", "") => style with { Italic = true },
        ("u", "") => style with { Underline = true },
        ("color", var value) when ParseColor(value) is { } color => style with { Color = color },
        ("size", var value) when ParseSize(value, plain.Size) is { } size =>
            style with { Size = Math.Clamp(size, SmallestSize, LargestSize) },
        _ => null,
    };

    /// <summary>Reads a name such as "red", or #RGB, #RRGGBB or #RRGGBBAA; null for anything else.</summary>
    public static Color? ParseColor(string value)
    {
        if (NamedColors.TryGetValue(value, out var rgb))
            return Color.Hex(rgb);

        var alphaFirst = value.Length == 9 ? $"#{value[7..]}{value[1..7]}" : value;
        return value is ['#', ..] and { Length: 4 or 7 or 9 } && SKColor.TryParse(alphaFirst, out var color)
            ? Color.FromBytes(color.Red, color.Green, color.Blue, color.Alpha)
            : null;
    }

    private static float? ParseSize(string value, float plain)
    {
        if (!float.TryParse(value.TrimEnd('%'), NumberStyles.Float, CultureInfo.InvariantCulture, out var number) || float.IsNaN(number))
            return null;

        return value[^1] == '%' ? plain * number / 100 : value[0] is '+' or '-' ? plain + number : number;
    }
}
