namespace Kessor.StoryBuilder;

/// <param name="Stars">Stars that complete it.</param>
/// <param name="SkipPrice">DC that skipping it costs while no star is won.</param>
/// <param name="Reward">DC paid for winning every star.</param>
internal sealed record Minigame(int Id, IReadOnlyList<int> Levels, int Stars, int SkipPrice, int Reward, bool IsUnlocked)
{
    private const int StarsPerLevel = 3;

    public static Minigame Read(Entry source, IEnumerable<Minigame> others)
    {
        var minigame = new Minigame(
            source["id"].Number,
            [.. source["levels"].Items.Select(level => level.Number)],
            source["stars"].Number,
            source["skip"].Number,
            source["reward"].Number,
            source.Find("unlocked")?.IsYes ?? false);

        if (minigame.Id == 0 || others.Any(other => other.Id == minigame.Id))
            throw source.Refusal("A minigame needs an id of its own, from 1.");
        if (minigame.Stars > minigame.Levels.Distinct().Count() * StarsPerLevel)
            throw source.Refusal("Its levels do not hold that many stars.");
        return minigame;
    }
}
