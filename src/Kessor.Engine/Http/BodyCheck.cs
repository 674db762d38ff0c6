namespace Kessor.Engine;

/// <summary>What a body must begin like to count as the thing asked for, so that an error page sent as a success is refused early.</summary>
/// <param name="What">Names the thing in the request's error, "a picture" for instance.</param>
/// <param name="Accepts">Is given the first <see cref="HeadBytes"/> of the body, or all of a shorter one; runs off the main thread.</param>
public sealed record BodyCheck(string What, Func<ReadOnlySpan<byte>, bool> Accepts)
{
    /// <summary>How much of the body the check sees.</summary>
    public const int HeadBytes = 512;
}
