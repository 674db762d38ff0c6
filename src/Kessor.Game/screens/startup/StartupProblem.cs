/*
 * Shows a start-up failure as title, advice and detail above a set of buttons. ShowNoContent and
 * ShowUnusableFile choose the texts and pass them to Show, which switches the panel on and sets
 * which buttons are visible. Starting over takes two clicks: the first only sets isConfirming, and
 * the question appears at the next ShowUnusableFile call, so a caller that offers it has to keep
 * calling. StartScreen does so each frame; InitScreen calls once and offers no new game.
 */
using System.Globalization;

namespace Kessor.Screens;

/// <summary>Says why the game cannot start, and offers another try; for a save that cannot be used, also a new game.</summary>
/// <remarks>The texts table is part of what is missing, so these texts are built in and follow the system's language.</remarks>
internal sealed class StartupProblem : Column
{
    private readonly Label title = new ThemedLabel(TextRole.Heading) { TextAlign = Align.Center };
    private readonly Label advice = new ThemedLabel { TextAlign = Align.Center, Color = Palette.Muted };
    /// <summary>
    /// Holds paths and error reasons, which may contain characters such as &lt;, so rich text is
    /// off and they show as they are. MaxLines keeps a long reason from crowding out the buttons.
    /// </summary>
    private readonly Label detail = new ThemedLabel(TextRole.Secondary)
    {
        TextAlign = Align.Center,
        FontSize = 22,
        MaxLines = 5,
        IsRichText = false,
    };

    private readonly PillButton retry;
    private readonly PillButton startOver;
    private readonly PillButton confirm;
    private readonly PillButton cancel;
    /// <summary>
    /// Without a startOver action the button stays hidden, even when a caller passes canStartOver
    /// as true.
    /// </summary>
    private readonly bool offersStartOver;
    /// <summary>
    /// Changed by clicks, but visible only after the next Show. Repeated calls keep it, so the
    /// question stays up until it is answered or starting over is no longer on offer.
    /// </summary>
    private bool isConfirming;

    /// <param name="startOver">Sets the save aside and begins a new game, once the player has confirmed it.</param>
    public StartupProblem(Action retry, Action? startOver = null)
    {
        (Name, Anchors, Spacing, Active) = ("StartupProblem", Anchors.Middle, Metrics.Gap, false);
        offersStartOver = startOver is not null;
        this.retry = new PillButton(Pick("Erneut versuchen", "Try again", "Tentar de novo"))
        {
            Name = "Retry",
            Shortcut = Key.Enter,
            OnClick = retry,
        };
        this.startOver = new PillButton(Pick("Neues Spiel beginnen", "Start a new game", "Começar um novo jogo"), Palette.Quiet)
        {
            Name = "StartOver",
            OnClick = () => isConfirming = true,
        };
        confirm = new PillButton(Pick("Ja, neu beginnen", "Yes, start anew", "Sim, começar de novo"))
        {
            Name = "StartOverConfirm",
            OnClick = () =>
            {
                // Cleared before the action runs, so a failure that shows again afterwards starts
                // with the ordinary buttons and needs both clicks anew.
                isConfirming = false;
                startOver?.Invoke();
            },
        };
        cancel = new PillButton(Pick("Abbrechen", "Cancel", "Cancelar"), Palette.Quiet)
        {
            Name = "StartOverCancel",
            Shortcut = Key.Escape,
            OnClick = () => isConfirming = false,
        };
        Children.Add([title, advice, detail, this.retry, this.startOver, confirm, cancel]);
    }

    /// <summary>
    /// The fault picks the advice: two faults name a limit of the game, and any other falls through
    /// to the connection hint. Passing canStartOver as false also drops a pending confirmation.
    /// </summary>
    public void ShowNoContent(string reason, DownloadFault fault) => Show(
        Pick("Die Geschichte konnte nicht geladen werden", "The story could not be loaded", "Não foi possível carregar a história"),
        fault switch
        {
            DownloadFault.TooLarge => Pick(
                "Die Geschichte ist zu groß für dieses Spiel.", "The story is too large for this game.", "A história é grande demais para este jogo."),
            DownloadFault.ValueTooLong => Pick(
                "Ein Text der Geschichte ist zu lang für dieses Spiel.",
                "A text of the story is too long for this game.",
                "Um texto da história é longo demais para este jogo."),
            _ => Pick("Prüfe deine Internetverbindung.", "Check your internet connection.", "Verifique sua conexão com a internet."),
        },
        reason,
        canStartOver: false);

    /// <param name="canStartOver">The file is the save, which a new game can replace.</param>
    public void ShowUnusableFile(DatabaseFailure failure, bool canStartOver = false) => Show(
        Pick(
            $"{failure.FileName} lässt sich nicht öffnen",
            $"{failure.FileName} cannot be opened",
            $"Não foi possível abrir {failure.FileName}"),
        isConfirming && canStartOver
            ? Pick(
                "Der Spielstand wird unter neuem Namen daneben aufbewahrt, nicht gelöscht. Dann beginnt ein neues Spiel.",
                "The save is kept beside it under a new name, not deleted. Then a new game begins.",
                "O jogo salvo é guardado ao lado com outro nome, não apagado. Depois começa um novo jogo.")
            : Pick("Die Datei wurde nicht verändert.", "The file was left untouched.", "O arquivo não foi alterado."),
        $"{failure.Path}\n{failure.Reason}",
        canStartOver && offersStartOver);

    /// <summary>
    /// German and Portuguese are matched, and any other system language gets English. Regions do
    /// not matter: pt-BR and pt-PT both yield "pt".
    /// </summary>
    private static string Pick(string de, string en, string pt) =>
        CultureInfo.CurrentUICulture.TwoLetterISOLanguageName switch { "de" => de, "pt" => pt, _ => en };

    private void Show(string what, string whatNow, string why, bool canStartOver)
    {
        // Has to come before the buttons are set, since they depend on it. When starting over is
        // not on offer, only retry shows; when it is, retry and startOver show, and while
        // confirming, confirm and cancel replace them both.
        isConfirming &= canStartOver;
        (title.Text, advice.Text, detail.Text, Active) = (what, whatNow, why, true);
        (retry.Active, startOver.Active) = (!isConfirming, canStartOver && !isConfirming);
        (confirm.Active, cancel.Active) = (isConfirming, isConfirming);
    }
}
