using Kessor.BubbleShooter;

namespace Kessor.Minigames;

/// <summary>How far the player has come in one minigame. All numbers are 0 for a minigame that does not exist.</summary>
/// <param name="skip">The price of skipping the whole minigame.</param>
/// <param name="starstosuccess">The stars that complete it.</param>
/// <param name="levels">In the order the minigame lists them, each once.</param>
public sealed record LevelInfos(int minigameId, int skip, int starstosuccess, IReadOnlyList<(int levelId, int stars)> levels)
{
    public const int StarsPerLevel = 3;

    public static LevelInfos Empty { get; } = new(0, 0, 0, []);

    public int totalstars => levels.Sum(static level => level.stars);

    public int maxstars => levels.Count * StarsPerLevel;

    /// <summary>The stars still missing.</summary>
    public int calcstarstosuccess => Math.Max(0, starstosuccess - totalstars);

    /// <summary>The price of skipping now: the missing share of <see cref="skip"/>, in single precision and rounded up.</summary>
    public int calcskip => starstosuccess < 1 ? 0 : (int)MathF.Ceiling((float)calcstarstosuccess / starstosuccess * skip);

    internal static LevelInfos Of(Minigame row)
    {
        var levels = row.minigame_ids.SplitAtCommas().Select(IntegerText.Parse).OfType<int>().Distinct()
            .Select(static level => (level, Run.Preferences.GetInt(ShooterPreferences.StarsKey(level))));
        return new LevelInfos(row.id, row.skip, row.starstosuccess, [.. levels]);
    }
}
