using System.Globalization;

namespace Kessor.BubbleShooter;

/// <summary>All that the puzzle asks of the game around it.</summary>
public interface IShooterHooks
{
    ShooterPalette Palette { get; }

    /// <summary>For writing scores.</summary>
    CultureInfo Culture { get; }

    /// <summary>Whether sound and music play until the player chooses otherwise in the puzzle's settings.</summary>
    bool SoundByDefault { get; }

    int Lives { get; }

    int MaxLives { get; }

    /// <summary>Whether <see cref="WatchAdForMoves"/> is on offer.</summary>
    bool HasAds { get; }

    string Translate(string text);

    /// <summary>What the popup at the end of a level says to the player.</summary>
    string Remark(bool won);

    /// <summary>Also on each restart, but not on a continue.</summary>
    void LevelStarted(Level level);

    void LevelWon(Round round);

    /// <summary>The moves ran out; the round may still be continued and won.</summary>
    void LevelLost(Round round);

    void LevelAborted(Round round);

    /// <param name="reason">For the log.</param>
    void TakeLife(string reason);

    void GrantLife();

    /// <summary>Charges for a full set of lives and grants them.</summary>
    void RefillLives();

    /// <summary>Calls <paramref name="onPaid"/> once <see cref="ShooterConfig.ExtraMoves"/> are paid for.</summary>
    void BuyExtraMoves(Round round, Action onPaid);

    /// <summary>Calls <paramref name="onRewarded"/> with the moves earned, or never.</summary>
    void WatchAdForMoves(Action<int> onRewarded);

    /// <summary>Charges for a booster and adds it to the player's stock; false when that did not happen.</summary>
    bool BuyBooster(BoosterOffer offer);

    /// <summary>Shows the player where to get more money.</summary>
    void ShowShop();

    /// <summary>Leaves the puzzle for another screen, such as <see cref="GameScreen.LevelScreen"/>.</summary>
    void LoadScreen(string target);
}
