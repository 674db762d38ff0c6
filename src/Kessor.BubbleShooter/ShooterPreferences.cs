/*
 * Names the keys under which progress and settings are stored, and holds the rules for changing
 * boosters and progress. Methods that write also save, so callers need not. The key texts are what
 * saved games contain: changing one loses the value stored under it.
 */
namespace Kessor.BubbleShooter;

/// <summary>What the puzzle remembers between runs.</summary>
public static class ShooterPreferences
{
    public const string LastSelectedLevel = "last_selected_level";
    public const string NextLevel = "next_level";
    public const string UnlockedNextLevel = "unlocked_next_level";
    public const string Coins = "num_coins";
    public const string Lives = "num_lives";
    public const string NextLifeTime = "next_life_time";
    public const string SoundEnabled = "sound_enabled";
    public const string MusicEnabled = "music_enabled";

    /// <summary>With a level's number, the key that holds its stars.</summary>
    public const string StarsPrefix = "level_stars_";

    private static Preferences Store => Run.Preferences;

    public static string StarsKey(int level) => FormattableString.Invariant($"{StarsPrefix}{level}");

    public static string ScoreKey(int level) => FormattableString.Invariant($"level_score_{level}");

    /// <summary>
    /// A booster never counted reads as 1. Using that one stores 0, so it is not given again.
    /// </summary>
    public static int Owned(Booster booster) => Store.GetInt(BoosterKey(booster), ShooterConfig.StartingBoosters);

    public static void ChangeOwned(Booster booster, int by)
    {
        Store.SetInt(BoosterKey(booster), Owned(booster) + by);
        Store.Save();
    }

    /// <summary>Keeps the best score and the best stars. A single star is not kept.</summary>
    public static void RecordWin(Level level, int score)
    {
        if (level.StarsFor(score) is >= 2 and var stars)
            Raise(StarsKey(level.Number), stars);
        Raise(ScoreKey(level.Number), score);
        // This has to come before NextLevel is raised. With NextLevel at 4, winning level 4 stores
        // 1 and raises it to 5; winning level 2 stores 0 and leaves it.
        Store.SetInt(UnlockedNextLevel, Store.GetInt(NextLevel) <= level.Number ? 1 : 0);
        Raise(NextLevel, level.Number + 1);
        Store.Save();

        static void Raise(string key, int value) => Store.SetInt(key, Math.Max(Store.GetInt(key), value));
    }

    /// <summary>
    /// Coins, lives and boosters are kept.
    /// </summary>
    public static void ResetProgress()
    {
        Store.SetInt(LastSelectedLevel, 0);
        Store.SetInt(NextLevel, 0);
        for (var level = 1; level <= Level.Count; level++)
            Store.DeleteKey(StarsKey(level));
        Store.Save();
    }

    /// <summary>
    /// The key holds the booster's number, so reordering the enum would mix up the counts players
    /// own.
    /// </summary>
    private static string BoosterKey(Booster booster) => FormattableString.Invariant($"num_boosters_{(int)booster}");
}
