namespace Kessor.Domain;

/// <summary>A content or save file that the game cannot use, and why.</summary>
public sealed record DatabaseFailure(string Path, string Reason)
{
    public string FileName => System.IO.Path.GetFileName(Path);

    public override string ToString() => $"{Path}: {Reason}";
}
