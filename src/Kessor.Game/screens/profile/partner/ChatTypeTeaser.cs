namespace Kessor.Screens;

/// <summary>The wide picture that goes with the current partner's portrait.</summary>
public sealed class ChatTypeTeaser(Image image) : PartnerPicture(image, "_teaser.jpg");
