namespace Kessor.StoryBuilder;

/// <summary>Collects the findings of one build, so that an author sees all mistakes at once.</summary>
internal sealed class Report
{
    private readonly List<Finding> findings = [];

    public IReadOnlyList<Finding> Findings => [.. findings.Distinct()];

    public int ErrorCount => findings.Count(finding => finding.IsError);

    public bool HasErrors => ErrorCount > 0;

    public void Refuse(Place place, string message) => findings.Add(new Finding(place, message, IsError: true));

    public void Note(Place place, string message) => findings.Add(new Finding(place, message, IsError: false));

    /// <summary>Runs a piece of reading and records its refusal.</summary>
    /// <returns>Whether it went through without any error.</returns>
    public bool Attempt(Action read)
    {
        var before = ErrorCount;
        try
        {
            read();
        }
        catch (SourceException refusal)
        {
            Refuse(refusal.Place, refusal.Message);
        }
        return ErrorCount == before;
    }
}
