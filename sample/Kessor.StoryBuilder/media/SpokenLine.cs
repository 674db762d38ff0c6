namespace Kessor.StoryBuilder;

/// <summary>What a sound file says, and in which voice.</summary>
internal sealed record SpokenLine(MediaFile File, Phrase Words, Voice Voice);
