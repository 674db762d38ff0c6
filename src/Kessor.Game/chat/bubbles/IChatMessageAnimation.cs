namespace Kessor.Chat;

/// <summary>An animation that a bubble can play on itself.</summary>
public interface IChatMessageAnimation
{
    void Play();
}
