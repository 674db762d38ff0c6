namespace Kessor.Screens;

/// <summary>The current partner's portrait.</summary>
public sealed class ChatTypeAvatar(Image image) : PartnerPicture(image, ".png");
