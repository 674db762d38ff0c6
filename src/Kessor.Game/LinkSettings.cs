namespace Kessor;

/// <summary>The pages that open in the browser, named after their link keys. A link without an address is not shown.</summary>
public sealed record LinkSettings
{
    public string Agb { get; init; } = "";

    public string Datenschutz { get; init; } = "";

    public string Nutzungsbedingungen { get; init; } = "";

    public string Impressum { get; init; } = "";

    public string Jugendschutz { get; init; } = "";

    public string Bewerten { get; init; } = "";

    public string Facebook { get; init; } = "";

    public string Instagram { get; init; } = "";

    public string Tiktok { get; init; } = "";

    public string Merchshop { get; init; } = "";
}
