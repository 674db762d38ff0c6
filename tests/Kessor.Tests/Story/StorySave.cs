namespace Kessor.Tests;

/// <summary>Looks into the save of the running game.</summary>
internal static class StorySave
{
    public static RepositoryManager Repos => RepositoryManager.Instance;

    public static string? ValueOf(string variable) => StoryVariables.Find(variable)?.value;

    public static Node NodeAt(int id) => Repos.nodesRepo.GetByIdMerged(id)!;

    public static ChatType Partner(int id) => Repos.chatTypeRepo.GetByIdMerged(id)!;

    /// <summary>What the open chat would show as its history.</summary>
    public static IEnumerable<string> History() => FakeScreen.History().Select(StoryTranscript.LineOf).OfType<string>();

    /// <summary>Every saved row, without its times.</summary>
    public static List<string> Snapshot() =>
        [.. Rows<Node>(), .. Rows<Variable>(), .. Rows<Chapter>(), .. Rows<ChatType>(), .. Rows<Media>(), .. Rows<Minigame>()];

    private static IEnumerable<string> Rows<T>()
        where T : TimestampedRow, new() =>
        Repos.SaveConnection.All<T>().Select(static row => (row with { created_at = default, updated_at = default }).ToString());
}
