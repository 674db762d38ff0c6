namespace Kessor.StoryBuilder;

/// <summary>Gives up on the piece of source being read; <see cref="Report.Attempt"/> records it and reading goes on.</summary>
internal sealed class SourceException(Place place, string message) : Exception(message)
{
    public Place Place { get; } = place;
}
