using System.CommandLine;

namespace Kessor.Desktop;

/// <summary>The command line. An option that was not given is null or false.</summary>
public sealed record LaunchOptions(string? AssetHost, string? ApiHost, string? SettingsPath, string? DataDir, bool Dev, bool Verbose)
{
    /// <returns>Null when the arguments asked only for the help or the version, which has then been printed.</returns>
    /// <exception cref="StartupException">An option is unknown or lacks its value.</exception>
    public static LaunchOptions? Parse(string[] args)
    {
        var assetHost = Valued("--asset-host", "URL", "The server of the story. Without one, the sample story is played offline");
        var apiHost = Valued("--api-host", "URL", "The server of the event log and the support pages");
        var settings = Valued("--settings", "FILE", "A JSON file of settings; options override it");
        var dataDir = Valued("--data-dir", "DIR", "Where the save, the downloads and the log are kept");
        var dev = new Option<bool>("--dev") { Description = "Show the developer app" };
        var verbose = new Option<bool>("--verbose") { Description = "Log every step, and show the log on the terminal" };
        var command = new RootCommand("Kessor, a story told as a chat.") { assetHost, apiHost, settings, dataDir, dev, verbose };

        var given = command.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
        if (given.Errors is [var error, ..])
            throw StartupException.BadUsage($"{error.Message} See --help.");

        if (given.Action is not null)
        {
            given.Invoke();
            return null;
        }

        return new LaunchOptions(
            Value(assetHost), Value(apiHost), Value(settings), Value(dataDir), given.GetValue(dev), given.GetValue(verbose));

        // The parser would take the next option for a forgotten value.
        string? Value(Option<string> option) => given.GetValue(option) is var value && value is "" or ['-', '-', ..]
            ? throw StartupException.BadUsage($"{option.Name} needs a {option.HelpName}. See --help.")
            : value;
    }

    /// <summary>The settings file, if there is one, with these options laid over it.</summary>
    /// <exception cref="StartupException">The file cannot be read, or a setting is not valid.</exception>
    public GameSettings LoadSettings()
    {
        var file = SettingsPath is null ? new GameSettings() : SettingsFile.Read(SettingsPath);
        return SettingsCheck.Validate(file with
        {
            AssetHost = AssetHost ?? file.AssetHost,
            ApiHost = ApiHost ?? file.ApiHost,
            Dev = Dev || file.Dev,
        });
    }

    private static Option<string> Valued(string name, string valueName, string description) =>
        new(name) { HelpName = valueName, Description = description };
}
