namespace Kessor.Story;

/// <summary>What becomes of a placeholder that names no variable.</summary>
public enum UnknownVariable
{
    /// <summary>It stays as "${name}", as on an answer.</summary>
    Keep,

    /// <summary>It goes, as in a preview or a banner.</summary>
    Remove,

    /// <summary>It stays and the text ends in "ERR", which shows authors their mistake in a bubble.</summary>
    MarkError,
}
