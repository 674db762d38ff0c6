using System.Globalization;

namespace Kessor.UI;

public static class VariableComparison
{
    private const float RelativeTolerance = 0.000001f;

    /// <summary>Compares as numbers when both texts are numbers. Other texts are equal or not, but never greater or less.</summary>
    public static bool Holds(this CompareOperator condition, string value, string other, bool ignoreCase)
    {
        var (left, right) = (Number(value), Number(other));
        var areEqual = left is { } a && right is { } b
            ? AreClose((float)a, (float)b)
            : string.Equals(value, other, ignoreCase ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal);
        return condition switch
        {
            CompareOperator.Equal => areEqual,
            CompareOperator.NotEqual => !areEqual,
            CompareOperator.Greater => left > right,
            _ => left < right,
        };
    }

    private static bool AreClose(float a, float b) =>
        a == b || Math.Abs(a - b) < Math.Max(RelativeTolerance * Math.Max(Math.Abs(a), Math.Abs(b)), 8 * float.Epsilon);

    // The invariant culture goes first, so "4,5" is 45: there the comma separates thousands.
    private static double? Number(string text) =>
        Number(text, NumberStyles.Any, CultureInfo.InvariantCulture)
        ?? Number(text, NumberStyles.Any, CultureInfo.GetCultureInfo("de-DE"))
        ?? Number(text, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.CurrentCulture);

    // "NaN" is a word like any other, or it would not equal itself.
    private static double? Number(string text, NumberStyles styles, CultureInfo culture) =>
        double.TryParse(text, styles, culture, out var number) && !double.IsNaN(number) ? number : null;
}
