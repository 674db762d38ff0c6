namespace Kessor.Story;

/// <summary>What closes the last episode, on the object <see cref="StageNames.EndScreen"/>.</summary>
public interface IEndScreen
{
    /// <summary>Shows the elements with that tag, a whole number.</summary>
    void Show(string tag);
}
