namespace Kessor.BubbleShooter;

/// <summary>A pack of boosters for sale. Name and description are still to be translated.</summary>
public sealed record BoosterOffer(Booster Type, string Name, string Description, int Amount, int Price);
