using System.Text.RegularExpressions;

namespace Kessor.Testing;

/// <summary>Reads the screens of a game in English or Portuguese, and notes text that is German, broken or does not fit.</summary>
public sealed partial class Proofreader(HeadlessHost game)
{
    private readonly HashSet<(string Text, Vector2 Size)> seen = [];

    public SortedSet<string> Findings { get; } = new(StringComparer.Ordinal);

    [GeneratedRegex(@"\b(und|nicht|der|ich|für|ist|eine?|dein\w*|noch|keine?|wird|zu[mr]?)\b|ß|\w{3}ungen\b", RegexOptions.IgnoreCase)]
    private static partial Regex German { get; }

    [GeneratedRegex(@"ERR$|\$\{|\{\d\}|^\{""")]
    private static partial Regex Broken { get; }

    public void Read()
    {
        foreach (var label in game.Run.Scenes.All(includeInactive: true).OfType<Label>())
        {
            if (seen.Add((label.Text, label.Size)) && (label.IsShown ? FaultOfShown(label) : FaultOfHidden(label)) is { } fault)
                Findings.Add($"{game.Scene}: \"{label.Text}\" {fault}");
        }
    }

    private static string? FaultOfShown(Label label) =>
        Broken.IsMatch(label.PlainText) ? "is broken"
        : German.IsMatch(label.PlainText) || IsUntranslatedKey(label.Text) ? "is German"
        : label is { MaxLines: null, Overflows: true, Size.Y: > 0 } && !IsGrowing(label) ? "does not fit"
        : null;

    // A label that has never been shown still holds its key.
    private static string? FaultOfHidden(Label label) =>
        label.Get<LocalizedText>() is not null && German.IsMatch(label.Text) && LocalizedText.FindEntry(label.Text) is null ? "has no translation" : null;

    private static bool IsUntranslatedKey(string text) => LocalizedText.FindEntry(text) is not null && LocalizedText.Translate(text) != text;

    private static bool IsGrowing(Label label) => label.SelfAndAncestors().Any(static it => it.Opacity == 0);
}
