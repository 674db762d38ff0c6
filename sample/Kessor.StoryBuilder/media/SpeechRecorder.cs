using System.ComponentModel;
using System.Diagnostics;

namespace Kessor.StoryBuilder;

/// <summary>Records a story's spoken lines into its media folder. The results are committed, so a build needs no synthesiser.</summary>
internal static class SpeechRecorder
{
    public static IReadOnlyList<Finding> RecordAll(string sourceFolder)
    {
        var report = new Report();
        var story = ManuscriptReader.Read(sourceFolder, report);
        if (report.HasErrors) return report.Findings;

        var mediaFolder = Path.GetFullPath(Path.Combine(sourceFolder, "media"));
        foreach (var line in story.Speech)
        {
            // A language switched off is served the first one's recording, as it reads the first one's words.
            foreach (var language in story.Variables.Offered)
                report.Attempt(() => Record(line, language, Path.Combine(mediaFolder, line.File.Source(language))));
        }
        return report.Findings;
    }

    private static void Record(SpokenLine line, string language, string target)
    {
        var (voice, place) = (line.Voice, line.File.Place);
        var accent = language switch { "en" => "en-us", "pt" => "pt-br", _ => language };
        var wave = Path.GetTempFileName();
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        try
        {
            Run(place, "espeak-ng", "-v", $"{accent}+{voice.Variant}", "-s", $"{voice.Speed}", "-p", $"{voice.Pitch}", "-w", wave,
                "--", line.Words[language]);
            // The band of a telephone line, which flatters a synthetic voice.
            Run(place, "ffmpeg", "-nostdin", "-v", "error", "-y", "-i", wave,
                "-af", "highpass=250,lowpass=3800,adelay=300,apad=pad_dur=0.3", "-ar", "22050", "-b:a", "32k", "-bitexact", target);
        }
        finally
        {
            File.Delete(wave);
        }
    }

    private static void Run(Place place, string program, params string[] arguments)
    {
        try
        {
            using var process = Process.Start(program, arguments);
            process.WaitForExit();
            if (process.ExitCode != 0) throw new SourceException(place, $"{program} failed with exit code {process.ExitCode}.");
        }
        catch (Win32Exception)
        {
            throw new SourceException(place, $"Recording needs {program}, which could not be started.");
        }
    }
}
