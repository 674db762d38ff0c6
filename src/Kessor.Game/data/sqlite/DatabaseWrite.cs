namespace Kessor.Domain;

/// <summary>A statement that is about to change a file.</summary>
/// <param name="Commits">Whether it makes changes durable: a commit, or a write outside any transaction.</param>
public readonly record struct DatabaseWrite(string Sql, bool Commits);
