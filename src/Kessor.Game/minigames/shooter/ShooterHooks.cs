/*
 * Answers what the puzzle asks of the rest of the game, mostly by forwarding to the controllers
 * for lives, money, ads and scenes, and reports the course of a level to one `ShooterEvents`.
 * Extra moves, bought or earned by an ad, arrive through callbacks that credit the puzzle first
 * and log afterwards. As a component it also learns when its object is destroyed, which is how
 * closing the app costs a life.
 */
using System.Globalization;
using Kessor.BubbleShooter;

namespace Kessor.Minigames;

/// <summary>Connects the puzzle to the game's wallet, lives, texts, ads and event log.</summary>
internal sealed class ShooterHooks(FullscreenContentOverlay shopOverlay) : Component, IShooterHooks
{
    private const int MovesPerAd = 2;

    private readonly ShooterEvents events = new();
    /// <summary>
    /// Both pickers are kept for the life of this object, since each remembers its own last pick; a
    /// new one per remark could repeat the text.
    /// </summary>
    private readonly RandomLocalizedText praise = ShooterRemarks.Praise();
    private readonly RandomLocalizedText advice = ShooterRemarks.Advice();
    private readonly Label remark = new();

    public ShooterPalette Palette =>
        new(UI.Palette.Header, UI.Palette.Background, UI.Palette.BubbleLight, UI.Palette.Dialog, UI.Palette.Accent, UI.Palette.Text);

    /// <summary>
    /// Every language but English gets German formats: 1234.5 is written 1.234,5 and not 1,234.5.
    /// </summary>
    public CultureInfo Culture => CultureInfo.GetCultureInfo(LanguageHelper.CurrentLanguage() == "en" ? "en-US" : "de-DE");

    public bool SoundByDefault => SoundController.SoundEnabled;

    public int Lives => MinigameController.GetCurrentLives();

    public int MaxLives => MinigameController.GetMaxHealth();

    public bool HasAds => Ads.IsConfigured;

    private static HoldingController Wallet => HoldingController.GetOrCreate();

    public string Translate(string text) => LocalizedText.Translate(text);

    public string Remark(bool won)
    {
        // The pickers can only write to a label, so `remark` serves as a buffer that is read back
        // at once. It has to be assigned here because the pickers are not attached to an object
        // that could supply one.
        var picker = won ? praise : advice;
        picker.targetText = remark;
        picker.ApplyRandomText();
        return remark.Text;
    }

    public void LevelStarted(Level level) => events.Started(level);

    public void LevelWon(Round round) => events.Won(round);

    public void LevelLost(Round round) => events.Lost(round);

    public void LevelAborted(Round round) => events.Aborted(round);

    public void TakeLife(string reason)
    {
        Log.Info($"[GameScreen] A life is lost: {reason}.");
        MinigameController.Instance.RaiseChangeLives(-1);
    }

    public void GrantLife() => MinigameController.Instance.RaiseChangeLives(1);

    public void RefillLives() => MinigameList.FillLives();

    public void BuyExtraMoves(Round round, Action onPaid)
    {
        // Read before paying, since `onPaid` may change the round's moves and the event needs the
        // old number.
        var movesBefore = round.MovesLeft;
        Wallet.RaiseChangeMoney(-ShooterConfig.ExtraMovesPrice, () =>
        {
            onPaid();
            events.MovesPurchased(movesBefore);
        });
    }

    public void WatchAdForMoves(Action<int> onRewarded) => Ads.ShowRewarded(
        () =>
        {
            onRewarded(MovesPerAd);
            events.AdWatched(MovesPerAd);
        },
        static () => Log.Warning("[GameScreen] The rewarded ad was not completed; no extra moves were given."));

    public bool BuyBooster(BoosterOffer offer)
    {
        // The balance is refreshed before it is compared. A price equal to the balance is
        // accepted; a higher one opens the shop and returns false with nothing charged or added.
        Wallet.RefreshState();
        if (offer.Price > Wallet.Money)
        {
            ShowShop();
            return false;
        }

        Wallet.RaiseChangeMoney(-offer.Price);
        ShooterPreferences.ChangeOwned(offer.Type, offer.Amount);
        return true;
    }

    public void ShowShop() => shopOverlay.Show(true);

    /// <summary>
    /// The puzzle's own name for the level screen is mapped to the game's scene; other targets are
    /// taken as scene names already.
    /// </summary>
    public void LoadScreen(string target) => SceneLoader.LoadScene(target == GameScreen.LevelScreen ? SceneNames.Minigamelist : target);

    protected override void OnDestroyed()
    {
        // On a change of screen the next one is in place by now; only the end of the run leaves none.
        if (Run.Scenes.Root.IsDestroyed)
            TakeLife("the app was closed");
    }
}
