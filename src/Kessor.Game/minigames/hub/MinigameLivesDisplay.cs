namespace Kessor.Minigames;

/// <summary>Shows the minigame lives and their maximum.</summary>
public sealed class MinigameLivesDisplay(Label livesText) : Component
{
    private (int Current, int Max)? shown;

    /// <summary>For the time until the next life. It stays empty, since no life is ever missing.</summary>
    public Label? countdownText { get; init; }

    public string livesFormat { get; init; } = "{0}/{1}";

    public void Refresh()
    {
        var lives = (Current: MinigameController.GetCurrentLives(), Max: MinigameController.GetMaxHealth());
        if (lives == shown)
            return;

        shown = lives;
        livesText.Text = LocalizedText.Format(livesFormat, lives.Current, lives.Max);
        countdownText?.Text = "";
    }

    protected override void OnShown()
    {
        ListenWhileShown(MinigameController.Instance.OnLivesChanged, _ => Refresh());
        Refresh();
    }

    protected override void OnUpdate() => Refresh();
}
