namespace Kessor.Story;

/// <summary>Plays packaged effect clips. The story uses the first one it finds on a shown object.</summary>
public interface IEffectPlayer
{
    /// <summary>Plays the clip over the whole screen, without a close button, and removes it at its end.</summary>
    void PlayEffect(string name);
}
