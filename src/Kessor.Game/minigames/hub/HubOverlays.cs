namespace Kessor.Minigames;

/// <summary>The overlays of the hub, which its components find by name.</summary>
public static class HubOverlays
{
    public const string Complete = "CompleteOverlay";
    public const string AllStars = "AllStarsOverlay";
    public const string FirstEverWin = "Bewertungsfullscreen";
    public const string NormalWin = "AdsOverlay";
    public const string Lives = "LebenOverlay";

    /// <param name="lastchild">In front of the other overlays, rather than in its place among them.</param>
    /// <returns>False when the screen has no object of that name.</returns>
    public static bool TryShowOverlay(string name, bool lastchild = true)
    {
        if ((Run.Scenes.Find(name) ?? Run.Scenes.Find(name, includeInactive: true)) is not { } found)
            return false;

        found.Active = true;
        found.GetInChildren<FullscreenContentOverlay>()?.Show(lastchild);
        return true;
    }
}
