using System.Globalization;

namespace Kessor.Story;

/// <summary>Whole numbers as story variables hold them: decimal text, the same in every culture.</summary>
public static class IntegerText
{
    /// <summary>Null unless the text is a whole number; a sign and surrounding white space are allowed.</summary>
    public static int? Parse(string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : null;

    public static string Of(int number) => number.ToString(CultureInfo.InvariantCulture);
}
