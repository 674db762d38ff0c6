/*
 * Switches end-of-story objects on by number; a text tag is parsed first and handed to the numeric
 * overload.
 */
using System.Globalization;

namespace Kessor.UI;

/// <summary>The end of the story: objects that are switched on by their tag.</summary>
public sealed class EndscreenContainer(params IReadOnlyList<EndscreenContainer.EndscreenElement> elements) : Component, IEndScreen
{
    public sealed record EndscreenElement(int tag, SceneObject target);

    /// <summary>
    /// Parsing ignores the device's culture: "7" shows tag 7, while "abc" or null only logs a
    /// warning.
    /// </summary>
    public void Show(string tag)
    {
        if (int.TryParse(tag, CultureInfo.InvariantCulture, out var number))
            Show(number);
        else
            Log.Warning($"Ungültiger Endscreen-Tag: {tag}");
    }

    public void Show(int tag)
    {
        // Elements may share a tag, and those with other tags keep their state until HideAll.
        var tagged = elements.Where(element => element.tag == tag).ToList();
        tagged.ForEach(static element => element.target.Active = true);
        if (tagged.Count == 0)
            Log.Warning($"Kein Endscreen-Element mit Tag {tag} gefunden.");
    }

    public void HideAll()
    {
        foreach (var element in elements)
            element.target.Active = false;
    }
}
