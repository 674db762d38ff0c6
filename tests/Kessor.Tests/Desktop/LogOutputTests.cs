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
}
