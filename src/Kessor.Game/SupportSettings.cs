namespace Kessor;

/// <summary>The support pages. The support token is appended to an address as it stands, so each ends like "?id=".</summary>
public sealed record SupportSettings
{
    /// <summary>For German, and for every language without a page of its own.</summary>
    public string BaseUrl { get; init; } = "";

    public string BaseUrlEn { get; init; } = "";

    public string BaseUrlPt { get; init; } = "";

    /// <summary>The prefix of the support token.</summary>
    public string Salt { get; init; } = "";

    /// <summary>Leaves the salt out, so that printing the settings cannot leak it.</summary>
    public override string ToString() => BaseUrl;
}
