namespace Kessor.StoryBuilder;

/// <summary>Something the author should know. An error stops the build; a note does not.</summary>
public sealed record Finding(Place Place, string Message, bool IsError)
{
    /// <summary>The form that compilers use, which build tools and editors link to its line.</summary>
    public override string ToString() => $"{Place}: {(IsError ? "error" : "note")}: {Message}";
}
