namespace Kessor.Studio;

/// <summary>One file that the studio makes.</summary>
internal interface IWork
{
    /// <summary>Where the file goes, from the root of the repository.</summary>
    string Path { get; }

    void Make();
}
