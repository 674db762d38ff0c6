namespace Kessor.Screens;

/// <summary>Opens the pages of <see cref="LinkSettings"/> in the system's browser, by key, and reopens the consent question.</summary>
public sealed class ExternLinkMananger : Component
{
    /// <summary>The name of its object, by which other components find it.</summary>
    public const string ObjectName = "ExternLink";

    /// <summary>The object that carries this component on a screen.</summary>
    public SceneObject InObject() => new() { Name = ObjectName, IgnoreLayout = true, Components = { this } };

    /// <summary>Null for an unknown key and for a page whose address is not set. Case and blanks around the key do not count.</summary>
    public static string? GetUrlByKey(string? key)
    {
        var links = GameSettings.Current.Links;
        var url = key?.Trim().ToLowerInvariant() switch
        {
            "agb" => links.Agb,
            "datenschutz" => links.Datenschutz,
            "nutzungsbedingungen" => links.Nutzungsbedingungen,
            "impressum" => links.Impressum,
            "jugendschutz" => links.Jugendschutz,
            "bewerten" => links.Bewerten,
            "facebook" => links.Facebook,
            "instagram" => links.Instagram,
            "tiktok" => links.Tiktok,
            "merchshop" => links.Merchshop,
            _ => null,
        };
        return url.NullIfBlank();
    }

    public void OpenLink(string? key)
    {
        if (string.IsNullOrWhiteSpace(key))
            Log.Warning("OpenLink wurde ohne Key aufgerufen.");
        else if (GetUrlByKey(key) is { } url)
            Run.Device.OpenUrl(url);
        else
            Log.Warning($"Kein Link für Key '{key}' gefunden.");
    }

    public void OpenConsentSettings() => ConsentManager.OpenConsentSettings(this, null);
}
