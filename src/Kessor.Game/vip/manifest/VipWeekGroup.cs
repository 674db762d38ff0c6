namespace Kessor.Vip;

/// <summary>What the lounge adds in one week; <paramref name="index"/> 1 is the first.</summary>
public sealed record VipWeekGroup(int index, VipItem?[]? items)
{
    /// <summary>The items in display order, without the gaps that a manifest may have.</summary>
    public IEnumerable<VipItem> PresentItems => items?.OfType<VipItem>() ?? [];
}
