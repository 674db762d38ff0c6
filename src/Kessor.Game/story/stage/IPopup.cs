namespace Kessor.Story;

/// <summary>A message with one button, on the objects <see cref="StageNames.Popup"/> and <see cref="StageNames.TipPopup"/>.</summary>
public interface IPopup
{
    /// <summary>Shows the node's localised "subject" and "text"; the button runs <paramref name="cb"/>.</summary>
    void Show(Node node, Action? cb);

    /// <summary>Shows the two texts, translated; the button runs <paramref name="cb"/>.</summary>
    void Show(string subjectContent, string textContent, Action? cb);
}
