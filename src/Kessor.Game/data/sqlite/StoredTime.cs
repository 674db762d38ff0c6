using System.Globalization;

namespace Kessor.Domain;

/// <summary>How the databases store a point in time: text "yyyy-MM-dd HH:mm:ss", without a time zone.</summary>
public static class StoredTime
{
    public const string Format = "yyyy-MM-dd HH:mm:ss";

    public static string Write(DateTime time) => time.ToString(Format, CultureInfo.InvariantCulture);

    /// <summary>The time that <paramref name="text"/> holds, or the default for anything that is not in the format.</summary>
    /// <remarks>
    /// Reads the usual shape digit by digit. The framework's parser, which answers the same, wakes the whole
    /// collation machinery on first use, and that cost a tenth of the time it takes to open a story.
    /// </remarks>
    public static DateTime Read(ReadOnlySpan<char> text)
    {
        if (text.Length == Format.Length
            && text[4] == '-' && text[7] == '-' && text[10] == ' ' && text[13] == ':' && text[16] == ':'
            && Digits(text, 0, 4) is var year and >= 1
            && Digits(text, 5, 2) is var month and >= 1 and <= 12
            && Digits(text, 8, 2) is var day and >= 1
            && day <= DateTime.DaysInMonth(year, month)
            && Digits(text, 11, 2) is var hour and >= 0 and <= 23
            && Digits(text, 14, 2) is var minute and >= 0 and <= 59
            && Digits(text, 17, 2) is var second and >= 0 and <= 59)
        {
            return new DateTime(year, month, day, hour, minute, second);
        }

        return DateTime.TryParseExact(text, Format, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time) ? time : default;
    }

    /// <returns>The number, or -1 when a character is not an ASCII digit.</returns>
    private static int Digits(ReadOnlySpan<char> text, int start, int count)
    {
        var number = 0;
        foreach (var digit in text.Slice(start, count))
        {
            if (!char.IsAsciiDigit(digit))
                return -1;
            number = number * 10 + digit - '0';
        }

        return number;
    }
}
