using Kessor.Desktop;

namespace Kessor.Tests;

public sealed class LogOutputTests
{
    [Fact]
    public void TheFilesAreCappedAndKeepTheNewestLinesAsWritten()
    {
        using var folder = new ScratchFolder();
        using (var log = new LogOutput(folder.Path, verbose: false))
        {
            for (var i = 0; i < 100; i++)
                log.Logger.Write(new LogEntry(LogLevel.Info, new string('x', 100_000)));
            log.Logger.Write(new LogEntry(LogLevel.Debug, "a trace"));
            log.Logger.Write(new LogEntry(LogLevel.Warning, """{"last":{0}}"""));
        }

        var kept = string.Concat(Directory.GetFiles(folder.Path).Order(StringComparer.Ordinal).Select(File.ReadAllText));
        Assert.InRange(kept.Length, 2_000_000, 4_400_000);
        Assert.EndsWith("""WRN {"last":{0}}""", kept.TrimEnd());
        Assert.DoesNotContain("a trace", kept);
    }

    [Fact]
    public void Each_record_stays_one_line_whatever_the_server_put_into_it()
    {
        // A name from the server that rings, copies to the clipboard, fakes a record of its own, and reads backwards.
        const string Hostile = "bild\u001B]52;c;ZWNobyBoaQ==\u0007\r\n2025-01-01 00:00:00.000 ERR fake\u009B2J\u007F\u2028\u202Egnp.exe";
        const string Escaped = @"bild\x1B]52;c;ZWNobyBoaQ==\x07\r\n2025-01-01 00:00:00.000 ERR fake\x9B2J\x7F\u2028\u202Egnp.exe";
        using var folder = new ScratchFolder();
        var terminal = new StringWriter();
        using (var log = new LogOutput(folder.Path, verbose: true, terminal))
        {
            log.Logger.Write(new LogEntry(LogLevel.Warning, $"Lade {Hostile}"));
            log.Logger.Write(new LogEntry(LogLevel.Info, "Grüße aus São Paulo 👋, tab\tend"));
            log.Logger.Write(new LogEntry(LogLevel.Error, "Fehler", Thrown(new IOException($"nicht gefunden: {Hostile}"))));
        }

        var file = File.ReadAllLines(folder["kessor.log"]);
        foreach (var lines in new[] { file, terminal.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries) })
        {
            Assert.Equal(3, lines.Count(static line => !line.StartsWith("    ", StringComparison.Ordinal)));
            Assert.All(lines, static line => Assert.DoesNotContain(line, char.IsControl));
            Assert.Contains(lines, static line => line.EndsWith($"Lade {Escaped}", StringComparison.Ordinal));
            Assert.Contains(lines, static line => line.EndsWith(@"Grüße aus São Paulo 👋, tab\tend", StringComparison.Ordinal));
            Assert.Contains($"    System.IO.IOException: nicht gefunden: {Escaped}", lines);
            Assert.Contains(lines, static line => line.StartsWith("    at Kessor.Tests.LogOutputTests.", StringComparison.Ordinal));
        }
    }

    /// <summary>The controls that turn text around are shown as escapes; their neighbours, joiners and spaces among them, stay.</summary>
    [Fact]
    public void No_record_can_be_made_to_read_backwards()
    {
        int[] reversing = [0x200E, 0x200F, 0x202A, 0x202B, 0x202C, 0x202D, 0x202E, 0x2066, 0x2067, 0x2068, 0x2069];
        int[] kept = [0x200C, 0x200D, 0x2010, 0x202F, 0x2060, 0x2065, 0x206A, 0xFE0F];

        foreach (var letter in reversing)
            Assert.Equal($@"bild\u{letter:X4}gnp.exe", LogText.Escape($"bild{(char)letter}gnp.exe"));
        foreach (var letter in kept)
            Assert.Equal($"a{(char)letter}b", LogText.Escape($"a{(char)letter}b"));
    }

    private static Exception Thrown(Exception error)
    {
        try
        {
            throw error;
        }
        catch (Exception caught)
        {
            return caught;
        }
    }
}
