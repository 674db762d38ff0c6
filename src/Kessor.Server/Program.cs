/*
 * Runs a LocalServer from the command line until it is interrupted. The exit code is 0 after an
 * interruption, 1 when the start fails with one of the expected errors, and 2 when the arguments
 * are wrong.
 */
using System.CommandLine;
using System.Net.Sockets;
using Kessor.Server;

var folder = new Argument<DirectoryInfo>("folder") { Description = "The site: database.sqllite and the folder kessor" }.AcceptExistingOnly();
// Without the option the value is 0, which LocalServer takes as any free port.
var port = new Option<ushort>("--port") { Description = "The port on 127.0.0.1; any free one unless given" };
var state = new Option<string>("--state-dir")
{
    Description = "Where the key, the backups and the event log are kept",
    DefaultValueFactory = static _ => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Kessor.Server"),
};
var command = new RootCommand("Serves a story, save-game backups and the event log to games on this machine.") { folder, port, state };
command.SetAction(async (given, interrupted) =>
{
    try
    {
        var stateFolder = given.GetRequiredValue(state);
        using var server = new LocalServer(given.GetRequiredValue(folder).FullName, stateFolder, TimeProvider.System, given.GetValue(port));
        Console.WriteLine($"Listening on {server.Address}");
        Console.WriteLine($"Backups go to {Routes.Upload} and come from {Routes.Download}.");
        Console.WriteLine($"Application id, shared secret and support salt are in {Path.Combine(stateFolder, Credentials.FileName)}");
        // This wait ends only by cancellation. Suppressing the exception lets the action go on to
        // return 0 and dispose of the server on the way out.
        await Task.Delay(Timeout.Infinite, interrupted).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        return 0;
    }
    catch (Exception error) when (error is SocketException or IOException or UnauthorizedAccessException or ArgumentException)
    {
        Console.Error.WriteLine($"The server cannot start: {error.Message}");
        return 1;
    }
});

var parsed = command.Parse(args);
// Wrong arguments end here, before the action can run, and only the first error is printed.
if (parsed.Errors is [var first, ..])
{
    Console.Error.WriteLine(first.Message);
    return 2;
}

return await parsed.InvokeAsync();
