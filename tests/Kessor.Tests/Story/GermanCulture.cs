using System.Globalization;

namespace Kessor.Tests;

/// <summary>
/// Lets the test run as on a German phone, where "2.5" is no number at all, so that a story read in the device's
/// culture would take another turn. The culture before it comes back when this is disposed.
/// </summary>
internal sealed class GermanCulture : IDisposable
{
    private readonly CultureInfo before = CultureInfo.CurrentCulture;

    public GermanCulture() => CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");

    public void Dispose() => CultureInfo.CurrentCulture = before;
}
