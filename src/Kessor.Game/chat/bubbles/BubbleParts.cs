namespace Kessor.Chat;

/// <summary>The objects of a bubble that <see cref="ChatMessage"/> fills. Which of them it has makes its kind.</summary>
/// <param name="caption">Holds the label and the icon; switched off when both are empty.</param>
public sealed record BubbleParts(Label textLabel, SceneObject caption)
{
    /// <summary>Only the partner's bubbles in a group chat have one.</summary>
    public Image? avatarImage { get; init; }

    public Image? contentImage { get; init; }

    public Image? iconImage { get; init; }

    public AudioSource? audioContainer { get; init; }

    public SceneObject? pointingFinger { get; init; }

    /// <summary>Shows while a tapped video is being fetched.</summary>
    public SceneObject? spinner { get; init; }
}
