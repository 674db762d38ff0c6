namespace Kessor.DevTools;

/// <summary>One address that the story names, and what the asset server said to it.</summary>
/// <param name="url">Empty for a file whose extension has no folder on the server.</param>
/// <param name="label">The field and the file name, from the first node that names it.</param>
public sealed record CheckItem(string url, string label)
{
    public List<string> nodeRefs { get; } = [];

    public bool ok { get; set; }

    /// <summary>Empty until the item has been checked.</summary>
    public string status { get; set; } = "";

    /// <summary>The item's three lines in a report.</summary>
    public string Report =>
        $"{(ok ? "[OK]" : "[FEHLER]")} {status} | {label}\n   {(url is "" ? "(keine URL)" : url)}\n   {string.Join("; ", nodeRefs)}";
}
