using System.Diagnostics;

namespace Kessor.Studio;

/// <summary>A <see cref="Sound"/> that is too long to ship uncompressed.</summary>
internal sealed record Ogg(string Path, Func<Track> Compose, double Peak) : IWork
{
    public void Make()
    {
        string[] arguments =
            ["-v", "error", "-y", "-f", "s16le", "-ar", $"{Track.SampleRate}", "-i", "pipe:0", "-fflags", "+bitexact", Path];
        using var ffmpeg = Process.Start(new ProcessStartInfo("ffmpeg", arguments) { RedirectStandardInput = true })!;
        using (var pipe = new BinaryWriter(ffmpeg.StandardInput.BaseStream))
            pipe.Write(System.Runtime.InteropServices.MemoryMarshal.AsBytes(Compose().ToPcm(Peak).AsSpan()));

        ffmpeg.WaitForExit();
        if (ffmpeg.ExitCode != 0)
            throw new IOException($"ffmpeg ended with code {ffmpeg.ExitCode} while making {Path}.");
    }
}
