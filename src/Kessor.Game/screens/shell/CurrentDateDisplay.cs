using System.Globalization;

namespace Kessor.Screens;

/// <summary>Writes the device's date once, in the manner of the current language.</summary>
public sealed class CurrentDateDisplay(Label dateText) : Component
{
    /// <summary>For German, and for every language without a format of its own.</summary>
    public string dateFormat { get; init; } = "dd. MMMM yyyy";

    public string cultureCode { get; init; } = "de-DE";

    public string dateFormatEnglish { get; init; } = "MMMM d, yyyy";

    public string cultureCodeEnglish { get; init; } = "en-US";

    public string dateFormatPortuguese { get; init; } = "d 'de' MMMM 'de' yyyy";

    public string cultureCodePortuguese { get; init; } = "pt-BR";

    protected override void OnFirstRun()
    {
        var (format, culture) = LanguageHelper.CurrentLanguage() switch
        {
            "en" => (dateFormatEnglish, cultureCodeEnglish),
            "pt" => (dateFormatPortuguese, cultureCodePortuguese),
            _ => (dateFormat, cultureCode),
        };
        dateText.Text = Run.Clock.LocalNow.ToString(format, CultureInfo.GetCultureInfo(culture));
    }
}
