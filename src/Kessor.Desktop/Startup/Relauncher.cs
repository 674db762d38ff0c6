using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Kessor.Desktop;

internal static partial class Relauncher
{
    /// <summary>Starts this program anew. Call it only once the old game has gone and let go of its data folder.</summary>
    /// <remarks>On Unix the process replaces itself, so the terminal or launcher that started it keeps hold of the game.</remarks>
    public static void Relaunch(string[] args)
    {
        var program = Environment.ProcessPath!;
        if (Path.GetFileNameWithoutExtension(program) == "dotnet")
            args = [Environment.GetCommandLineArgs()[0], .. args];

        try
        {
            if (OperatingSystem.IsWindows())
                Process.Start(program, args).Dispose();
            else if (Exec(program, [program, .. args, null]) != 0)
                throw new Win32Exception();
        }
        catch (Win32Exception error)
        {
            throw StartupException.CannotRun($"the game could not restart itself, please start it again: {error.Message}");
        }
    }

    [LibraryImport("libc", EntryPoint = "execv", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Exec(string path, string?[] arguments);
}
