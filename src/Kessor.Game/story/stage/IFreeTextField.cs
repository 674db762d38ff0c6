namespace Kessor.Story;

/// <summary>Where the player types an answer, on the object <see cref="StageNames.FreeTextField"/>.</summary>
public interface IFreeTextField
{
    /// <summary>Asks for the answer to a free-text node, which goes to <c>FreeTextAnswer.Submit</c>.</summary>
    void Show(Node node);

    void Hide();
}
