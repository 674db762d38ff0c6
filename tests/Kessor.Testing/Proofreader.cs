using System.Text.RegularExpressions;

namespace Kessor.Testing;

/// <summary>Reads the screens of a game, and notes text that is untranslated, broken or does not fit.</summary>
public sealed partial class Proofreader(HeadlessHost game)
{
    private readonly HashSet<(string Text, Vector2 Size)> seen = [];

    /// <summary>For a game that is played in German.</summary>
    public bool AllowsGerman { get; init; }

    public SortedSet<string> Findings { get; } = new(StringComparer.Ordinal);

    // What the developer app reports about the story is German in every language.
    private bool ExpectsTranslation => !AllowsGerman && game.Scene is not (SceneNames.Dev or SceneNames.MediaCheck);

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

    /// <summary>Notes text that sticks out of the screen. Call it only while nothing slides in or out.</summary>
    public void ReadEdges()
    {
        var screen = new Rect(Vector2.Zero, game.Run.Screen.Size).Grow(1);
        foreach (var label in game.Run.Scenes.All().OfType<Label>())
        {
            var (area, isClipped) = (label.ScreenRect, label.SelfAndAncestors().Any(static it => it.Clip));
            var sticksOut = !screen.Contains(area.Position) || !screen.Contains(area.Position + area.Size);
            if (sticksOut && area.Overlaps(screen) && !isClipped && !IsGrowing(label) && label.Text.Length > 0)
                Findings.Add($"{game.Scene}: \"{label.Text}\" sticks out of the screen");
        }
    }

    private string? FaultOfShown(Label label) =>
        Broken.IsMatch(label.PlainText) ? "is broken"
        : ExpectsTranslation && (German.IsMatch(label.PlainText) || IsUntranslatedKey(label.Text)) ? "is German"
        : label is { MaxLines: null, Overflows: true, Size.Y: > 0 } && !IsGrowing(label) ? "does not fit"
        : label.Get<LocalizedText>() is not null && label is { MaxLines: not null, Overflows: true, Size.Y: > 0 } ? "is cut short"
        : null;

    // A label that has never been shown still holds its key.
    private string? FaultOfHidden(Label label) =>
        ExpectsTranslation && label.Get<LocalizedText>() is not null && German.IsMatch(label.Text)
            && LocalizedText.FindEntry(label.Text) is null
            ? "has no translation"
            : null;

    private static bool IsUntranslatedKey(string text) => LocalizedText.FindEntry(text) is not null && LocalizedText.Translate(text) != text;

    private static bool IsGrowing(Label label) => label.SelfAndAncestors().Any(static it => it.Opacity == 0);
}
