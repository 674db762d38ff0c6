/*
 * Formats the text for Log.Debug only when debug lines are enabled: the constructor reports this
 * through isEnabled, and when it is false the calling code skips the appends along with the holes'
 * expressions.
 */
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Kessor.Engine;

/// <summary>Builds an interpolated debug line, or skips the work when debug lines are not written.</summary>
[InterpolatedStringHandler]
public ref struct DebugLine
{
    private DefaultInterpolatedStringHandler text;

    public DebugLine(int literalLength, int formattedCount, out bool isEnabled)
    {
        isEnabled = Log.IsDebugEnabled;
        // Invariant culture prints 1.5 as "1.5" whatever the machine's locale.
        text = isEnabled ? new DefaultInterpolatedStringHandler(literalLength, formattedCount, CultureInfo.InvariantCulture) : default;
    }

    public void AppendLiteral(string value) => text.AppendLiteral(value);

    public void AppendFormatted<T>(T value, string? format = null) => text.AppendFormatted(value, format);

    internal string ToStringAndClear() => text.ToStringAndClear();
}
