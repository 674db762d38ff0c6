using System.Collections.Frozen;

namespace Kessor.Story;

/// <summary>How fast chat partners type: milliseconds for each UTF-16 unit, and the bounds for a whole message.</summary>
internal sealed record TypingSpeed(int Multi, int Min, int Max)
{
    private const string Normal = "normal";

    private static readonly FrozenDictionary<string, TypingSpeed> WRITING_DELAY = new Dictionary<string, TypingSpeed>
    {
        [Normal] = new(60, 1000, 40000),
        ["fast"] = new(40, 1000, 30000),
        ["fastest"] = new(20, 1000, 20000),
    }.ToFrozenDictionary();

    /// <summary>The whole seconds it takes to type the text at the speed that the player chose.</summary>
    public static long SecondsFor(string text)
    {
        var name = StoryVariables.Find(VariableKeys.Speed)?.value is { } chosen && WRITING_DELAY.ContainsKey(chosen) ? chosen : Normal;
        Log.Debug($"writingType: {name}");
        var speed = WRITING_DELAY[name];
        return Math.Clamp((long)text.Length * speed.Multi, speed.Min, speed.Max) / 1000;
    }
}
