using Kessor.Controller;
using Kessor.Desktop;
using Kessor.Server;

namespace Kessor.Testing.Trials;

/// <summary>The game with its server, played by taps. It repeats one thing until it is killed or the story ends.</summary>
public sealed class Victim : IDisposable
{
    public const string Command = "victim";

    /// <summary>Comes before the number of nodes that the save must hold from now on.</summary>
    internal const string SavedLine = "saved nodes: ";

    /// <summary>Comes before the server whose story folder an earlier game moves into.</summary>
    internal const string MovesForLine = "moves for: ";

    /// <summary>Comes before the balance that a finished reset has kept.</summary>
    internal const string KeptLine = "kept balance: ";

    /// <summary>What the old game earned outside its save, which a reset takes away with the story.</summary>
    internal const string OldStars = "level_stars_1";

    private const int StretchOfPlay = 12;

    private readonly LocalServer server;
    private readonly string dataFolder;
    private readonly string root;
    private readonly Random random;
    private readonly Fuse fuse;
    private HeadlessHost game;

    private Victim(string folder, int seed)
    {
        (dataFolder, root, random) = (DataFolderIn(folder), EarlierRootIn(folder), new Random(seed));
        server = new LocalServer(Installation.SampleSite, Path.Combine(folder, "server"), TimeProvider.System);
        fuse = new Fuse(random);
        game = Launch();
    }

    private SamplePlayer Player => new(game) { SkipsMinigame = true, Watch = static () => Promise(SavedNodes) };

    private static int SavedNodes => SaveCopy.NodesIn(RepositoryManager.Instance.SaveConnection);

    private static bool IsFetchingMedia => Run.Scenes.FindAny<BackgroundloadsController>() is { IsDownloading: true };

    public static void Live(string folder, Moment moment, int seed)
    {
        using var victim = new Victim(folder, seed);
        while (moment is Moment.ContentDownload or Moment.MediaDownload)
            victim.Download(moment);

        victim.RequireNoHalfReset();
        victim.game.PassStartUp();
        if (moment is Moment.PlayWrite)
            GlobalDbConnectionFactory.BeforeWrite = _ => victim.MaybeKillAtThisWrite();
        while (!victim.Player.HasFinished)
            victim.GoOn(moment);
    }

    internal static string DataFolderIn(string folder) => Path.Combine(folder, "data");

    /// <summary>Where an earlier version kept the game that is moved at <see cref="Moment.Move"/>.</summary>
    internal static string EarlierRootIn(string folder) => Path.Combine(folder, "earlier");

    public void Dispose()
    {
        game.Dispose();
        server.Dispose();
    }

    private static void Promise(int nodes) => Console.WriteLine($"{SavedLine}{nodes}");

    private HeadlessHost Launch()
    {
        var host = new HeadlessHost(dataFolder, static it => it with { Time = TimeProvider.System, Video = ThriftyVideo.AllGrey })
        {
            FrameTime = TimeSpan.FromSeconds(0.25),
        };
        host.Run.Platform.Logger.Written += static entry =>
        {
            if (entry.Level == LogLevel.Error)
                Console.WriteLine(entry);
        };
        KessorGame.Start(host.Run, ServerSettings.For(server));
        return host;
    }

    private void Relaunch()
    {
        game.Dispose();
        game = Launch();
    }

    private void GoOn(Moment moment)
    {
        switch (moment)
        {
            case Moment.Play:
                fuse.During(() => Player.PlayOn(StretchOfPlay));
                break;
            case Moment.Backup:
                BackUp(fuse.During);
                break;
            case Moment.Restore:
                Restore();
                break;
            case Moment.Reset or Moment.HalfReset:
                Reset(moment);
                break;
            case Moment.Move:
                MoveEarlierGame();
                break;
            default:
                Player.Finish();
                break;
        }
    }

    private void MaybeKillAtThisWrite()
    {
        if (!fuse.IsLit && random.OneIn(120))
            fuse.Light(TimeSpan.FromMilliseconds(1));
    }

    // As after a new release: the content on the device is out of date, and none of its media are in the cache.
    private void Download(Moment moment)
    {
        ContentVersion.SetStoredTimestamp(0);
        if (Directory.Exists(MediaCache.Folder))
            Directory.Delete(MediaCache.Folder, recursive: true);

        if (moment is Moment.ContentDownload)
        {
            game.StepUntil(static () => Run.Scenes.FindAny<DatabaseDownloader>()?.Progress is not null);
            fuse.During(() => game.StepUntil(static () => RepositoryManager.InstanceOrNull is not null));
        }
        else
        {
            foreach (var question in new[] { "Language_de", ConsentBanner.DeclineLabel })
            {
                game.StepUntil(() => IsFetchingMedia || game.CanTap(question) || game.CanTap(ConsentBanner.DeclineLabel));
                if (game.CanTap(question))
                    game.Tap(question);
            }

            game.StepUntil(static () => IsFetchingMedia);
            fuse.During(() => game.StepUntil(static () => !IsFetchingMedia));
        }

        Relaunch();
    }

    /// <param name="during">Is given the backup itself, without the taps that lead to it.</param>
    private string BackUp(Action<Action> during)
    {
        OpenSetting("Spielstand sichern");
        during(() =>
        {
            game.Tap("Jetzt sichern");
            game.StepUntil(static () => SavegameController.Instance is { IsBusy: false, LastUploadedCode: not "" });
        });
        return SavegameController.Instance.LastUploadedCode;
    }

    // The story moves on after the backup, so that a mixture of the two saves would show.
    private void Restore()
    {
        var (code, backedUp) = (BackUp(static backup => backup()), SavedNodes);
        Player.PlayOn(steps: 3);
        OpenSetting("Spielstand laden");
        game.Type(code);
        Promise(backedUp);
        fuse.During(() =>
        {
            game.Tap("Jetzt laden");
            game.StepUntil(static () => RepositoryManager.Instance.SaveConnection.HasLeftFile);
        });
        Relaunch();
        game.PassStartUp();
    }

    // Each reset begins the story anew, so this moment repeats until the victim is killed.
    private void Reset(Moment moment)
    {
        Player.PlayOn(steps: 3);
        Run.Preferences.SetInt(OldStars, 3);
        Run.Preferences.Save();
        var balance = IntegerText.Parse(StoryVariables.Find(VariableKeys.Money)?.value) ?? 0;
        OpenSetting("Spiel neu starten");
        Promise(0);
        if (moment is Moment.HalfReset)
        {
            using (new CommitKill(DatabaseHelper.PathOf(DatabaseHelper.SaveFileName)))
                ConfirmReset();
            throw new InvalidOperationException("The reset ended without a commit to the save.");
        }

        fuse.During(ConfirmReset);

        Console.WriteLine($"{KeptLine}{balance}");
        Relaunch();
        RequireNoHalfReset();
        game.PassStartUp();
    }

    private void ConfirmReset()
    {
        game.Tap("OK");
        game.StepUntil(static () => SavegameController.Instance is { IsBusy: false });
    }

    /// <summary>
    /// Once the first frame has finished what a kill cut off, and before the story begins anew: the stars of an old game
    /// never stand beside an emptied story.
    /// </summary>
    private void RequireNoHalfReset()
    {
        game.Step();
        if (!Run.Preferences.HasKey(OldStars) || !File.Exists(Path.Combine(dataFolder, DatabaseHelper.SaveFileName)))
            return;

        // A look into the save itself would take the recovery of its journal away from the game.
        using var copy = new SaveCopy(dataFolder);
        if (copy.Nodes == 0)
            Console.WriteLine("A reset was cut in two: the old game's stars are kept over an emptied story.");
    }

    // The game plays on in the data folder; what it has saved is in the earlier game, and must be in the moved one.
    private void MoveEarlierGame()
    {
        Player.PlayOn(StretchOfPlay);
        MoveKill.LayOut(dataFolder, root);
        using (var earlier = new SaveCopy(root))
            Promise(earlier.Nodes);
        Console.WriteLine($"{MovesForLine}{server.Address}");
        new MoveKill(random, fuse).Cut(root, StoryFolder.Of(root, server.Address));
    }

    private void OpenSetting(string name)
    {
        game.Load(SceneNames.Settings);
        game.Tap(name);
        game.Advance(1);
    }
}
