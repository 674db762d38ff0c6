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
        // A name from the server that rings, copies to the clipboard, and fakes a record of its own.
        const string Hostile = "bild\u001B]52;c;ZWNobyBoaQ==\u0007\r\n2025-01-01 00:00:00.000 ERR fake\u009B2J\u007F\u2028.png";
        const string Escaped = @"bild\x1B]52;c;ZWNobyBoaQ==\x07\r\n2025-01-01 00:00:00.000 ERR fake\x9B2J\x7F\u2028.png";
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
