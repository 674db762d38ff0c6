namespace Kessor.UI;

/// <summary>Writes the game's version into a label.</summary>
public sealed class VersionTextRenderer : Component
{
    /// <summary>By default the component's own object.</summary>
    public Label? targetText { get; init; }

    public string prefix { get; init; } = "Version ";

    public string suffix { get; init; } = "";

    public bool includeProductName { get; init; }

    /// <summary>Adds a second line with the build's id, if it has one.</summary>
    public bool includeBuildGuid { get; init; }

    protected override void OnCreated() => Render();

    protected override void OnShown() => Render();

    private void Render()
    {
        var app = Run.Device.App;
        var line = prefix + (string.IsNullOrWhiteSpace(app.Version) ? "0.0.0" : app.Version) + suffix;
        if (includeProductName)
            line = $"{app.ProductName} {line}";
        if (includeBuildGuid && !string.IsNullOrWhiteSpace(app.BuildId))
            line += "\nBuild: " + app.BuildId;
        (targetText ?? Owner as Label)?.Text = line;
    }
}
