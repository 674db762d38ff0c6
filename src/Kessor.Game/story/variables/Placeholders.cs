using System.Text.RegularExpressions;

namespace Kessor.Story;

/// <summary>Puts story variables into story texts.</summary>
public static partial class Placeholders
{
    public const string ErrorMark = "ERR";

    [GeneratedRegex(@"%(\w+)%")]
    private static partial Regex PercentForm { get; }

    [GeneratedRegex(@"\$\{([^}]+)\}")]
    private static partial Regex Token { get; }

    /// <summary>
    /// Rewrites every "%name%" to "${name}", then replaces the first placeholder, wherever it occurs, by the value of
    /// the variable with that key. Placeholders of other names stay.
    /// </summary>
    public static string Fill(string text, UnknownVariable unknown)
    {
        text = PercentForm.Replace(text, static match => "${" + match.Groups[1].Value + "}");
        if (Token.Match(text) is not { Success: true } token)
            return text;

        if (StoryVariables.Find(token.Groups[1].Value) is { } variable)
            return text.Replace(token.Value, variable.value, StringComparison.Ordinal);

        return unknown switch
        {
            UnknownVariable.Remove => text.Replace(token.Value, "", StringComparison.Ordinal),
            UnknownVariable.MarkError => text + ErrorMark,
            _ => text,
        };
    }
}
