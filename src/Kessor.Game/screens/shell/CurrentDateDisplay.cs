using System.Globalization;

namespace Kessor.Screens;

/// <summary>Writes the device's date once, in the manner of the current language.</summary>
public sealed class CurrentDateDisplay(Label dateText) : Component
{
    protected override void OnFirstRun()
    {
        var (dateFormat, cultureCode) = LanguageHelper.CurrentLanguage() switch
        {
            "en" => ("MMMM d, yyyy", "en-US"),
            "pt" => ("d 'de' MMMM 'de' yyyy", "pt-BR"),
            _ => ("dd. MMMM yyyy", "de-DE"),
        };
        dateText.Text = Run.Clock.LocalNow.ToString(dateFormat, CultureInfo.GetCultureInfo(cultureCode));
    }
}
