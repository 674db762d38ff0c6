namespace Kessor.Story;

/// <summary>Plays a node's video over the whole screen. The story uses the first one it finds on a shown object.</summary>
public interface IVideoOverlay
{
    /// <summary>Plays the payload's "filename" from the episode folder, without controls or a close button.</summary>
    /// <param name="onStarted">
    /// Runs once: when the film begins to play, or when it goes without having played. Never if the screen goes first.
    /// </param>
    void PlayCutscene(Node node, Action onStarted);
}
