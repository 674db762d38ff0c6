namespace Kessor.StoryBuilder;

/// <summary>A story variable, with what the scripts can make of it.</summary>
internal sealed class Variable(string name, string start)
{
    public int Id { get; } = StableId.Of(name);

    public string Name { get; } = name;

    public string Start { get; set; } = start;

    /// <summary>The values that scripts set it to.</summary>
    public List<string> Assigned { get; } = [];

    /// <summary>The player, the game or arithmetic writes it, so it can hold anything.</summary>
    public bool IsOpenEnded { get; set; }
}
