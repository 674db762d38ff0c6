using System.Globalization;

namespace Kessor.Screens;

/// <summary>Says why the game cannot start, and offers another try.</summary>
/// <remarks>The texts table is part of what is missing, so these texts are built in and follow the system's language.</remarks>
internal sealed class StartupProblem : Column
{
    private readonly Label title = new ThemedLabel(TextRole.Heading) { TextAlign = Align.Center };
    private readonly Label advice = new ThemedLabel { TextAlign = Align.Center, Color = Palette.Muted };
    private readonly Label detail = new ThemedLabel(TextRole.Secondary)
    {
        TextAlign = Align.Center,
        FontSize = 22,
        MaxLines = 5,
        IsRichText = false,
    };

    public StartupProblem(Action retry)
    {
        (Name, Anchors, Spacing, Active) = ("StartupProblem", Anchors.Middle, Metrics.Gap, false);
        var button = new PillButton(Pick("Erneut versuchen", "Try again", "Tentar de novo"))
        {
            Name = "Retry",
            Shortcut = Key.Enter,
            OnClick = retry,
        };
        Children.Add([title, advice, detail, button]);
    }

    public void ShowNoContent(string reason) => Show(
        Pick("Die Geschichte konnte nicht geladen werden", "The story could not be loaded", "Não foi possível carregar a história"),
        Pick("Prüfe deine Internetverbindung.", "Check your internet connection.", "Verifique sua conexão com a internet."),
        reason);

    public void ShowUnusableFile(DatabaseFailure failure) => Show(
        Pick(
            $"{failure.FileName} lässt sich nicht öffnen",
            $"{failure.FileName} cannot be opened",
            $"Não foi possível abrir {failure.FileName}"),
        Pick("Die Datei wurde nicht verändert.", "The file was left untouched.", "O arquivo não foi alterado."),
        $"{failure.Path}\n{failure.Reason}");

    private static string Pick(string de, string en, string pt) =>
        CultureInfo.CurrentUICulture.TwoLetterISOLanguageName switch { "de" => de, "pt" => pt, _ => en };

    private void Show(string what, string whatNow, string why) =>
        (title.Text, advice.Text, detail.Text, Active) = (what, whatNow, why, true);
}
