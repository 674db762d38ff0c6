namespace Kessor.Story;

/// <summary>Plays a node's video over the whole screen. The story uses the first one it finds on a shown object.</summary>
public interface IVideoOverlay
{
    /// <summary>Plays the payload's "filename" from the episode folder, without controls or a close button.</summary>
    void PlayCutscene(Node node);
}
