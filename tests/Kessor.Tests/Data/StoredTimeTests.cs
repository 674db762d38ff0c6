/*
 * Compares StoredTime.Read with the framework's exact, culture-independent parse, on chosen edge
 * cases and on generated text, and checks that a written time reads back equal.
 */
using System.Globalization;
using CsCheck;

namespace Kessor.Tests;

public sealed class StoredTimeTests
{
    /// <summary>
    /// Text that does not parse gives default, so a refusal and a genuine 0001-01-01 00:00:00
    /// compare as equal here.
    /// </summary>
    private static DateTime Framework(string text) =>
        DateTime.TryParseExact(text, StoredTime.Format, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time) ? time : default;

    [Theory]
    [InlineData("2026-12-29 15:04:05")]
    [InlineData("0001-01-01 00:00:00")]
    [InlineData("9999-12-31 23:59:59")]
    [InlineData("2024-02-29 12:00:00")]
    [InlineData("2025-02-29 12:00:00")]
    [InlineData("0000-01-01 00:00:00")]
    [InlineData("2026-13-01 00:00:00")]
    [InlineData("2026-04-31 00:00:00")]
    [InlineData("2026-12-29 24:00:00")]
    [InlineData("2026-12-29 23:60:00")]
    [InlineData("2026-12-29T15:04:05")]
    [InlineData("2026-12-29 15:04:05 ")]
    [InlineData(" 2026-12-29 15:04:05")]
    [InlineData("2026-12-29 15:04")]
    [InlineData("２０26-12-29 15:04:05")]
    [InlineData("")]
    public void Reads_as_the_framework_does(string text) => Assert.Equal(Framework(text), StoredTime.Read(text));

    [Fact]
    public void Any_time_written_reads_back_and_any_text_reads_as_the_framework_reads_it()
    {
        // The ticks past the last whole second are taken off, so 12:00:00.75 becomes 12:00:00;
        // text ending at the seconds could not give them back.
        Gen.DateTime.Select(time => time.AddTicks(-(time.Ticks % TimeSpan.TicksPerSecond))).Sample(time =>
            Assert.Equal(time, StoredTime.Read(StoredTime.Write(time))));

        // Nineteen is the length of 2026-12-29 15:04:05, so no generated text is refused for its
        // length alone.
        Gen.Char["0123456789-: T+x"].Array[19].Select(chars => new string(chars)).Sample(text =>
            Assert.Equal(Framework(text), StoredTime.Read(text)));
    }
}
