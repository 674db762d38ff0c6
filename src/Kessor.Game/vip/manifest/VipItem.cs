namespace Kessor.Vip;

/// <summary>One card of the lounge, as the manifest lists it. <see cref="VipManifest"/> picks its name and address.</summary>
public sealed record VipItem
{
    public string? name_intern { get; init; }

    public string? name_public { get; init; }

    public string? name_public_en { get; init; }

    public string? name_public_pt { get; init; }

    public string? url { get; init; }

    public string? url_en { get; init; }

    public string? url_pt { get; init; }

    public string? type { get; init; }

    public VipItemKind Kind => VipManifest.KindOf(type);
}
