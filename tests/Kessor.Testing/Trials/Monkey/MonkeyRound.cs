namespace Kessor.Testing.Trials;

/// <summary>Leaves a new installation to the <see cref="Monkey"/>, and then has a player finish the story on it.</summary>
internal sealed class MonkeyRound(Round round, Installation phone)
{
    public const string SceneTally = "visits";

    private readonly Random random = round.Random;
    private readonly Monkey monkey = new(round.Random);

    public static void Play(Round round)
    {
        using var phone = new Installation();
        phone.Settings = phone.Settings with { Dev = true };
        var monkeyRound = new MonkeyRound(round, phone);
        if (round.Seed % 3 != 0)
            monkeyRound.PlayIntoTheStory();
        monkeyRound.LetLoose();
        monkeyRound.FinishTheStory();
    }

    // By itself the monkey would seldom see more than the first messages of a chapter.
    private void PlayIntoTheStory() => PlayerOfNewLaunch().PlayOn(random.Next(250));

    private void FinishTheStory()
    {
        PlayerOfNewLaunch().Finish();
        Round.Count("endings", "reached by taps");
    }

    // A restart would hide a screen without a way out, or a story that has stalled only in memory.
    private void PlayOnWithoutRestart(WatchedGame game)
    {
        game.Host.AwaitsJobs = true;
        for (var tries = 0; !game.Host.Device.HasQuit && !game.Host.CanTap("Chats"); tries++)
        {
            if (tries == 1_000)
                throw new TimeoutException($"No way home from {game.Host.Scene}, showing: {string.Join(" | ", game.Host.VisibleTexts)}");

            // Not always Esc: it also leaves a field, and turns the first-start page back.
            monkey.Move(game);
            if (Run.Input.Focus is null && random.OneIn(2))
                game.Frame(new InputEvent.KeyDown(Key.Escape));
            game.Frames(3);
        }

        if (game.Host.Device.HasQuit)
            return;

        PlayerOf(game.Host).PlayOn(steps: 8);
        Round.Count("continuations", "without a restart");
    }

    private SamplePlayer PlayerOfNewLaunch()
    {
        var host = new WatchedGame(round, phone.Launch(ThriftyVideo.AllGrey)).Host;
        host.PassStartUp(random.Pick("de", "en", "pt"));
        return PlayerOf(host);
    }

    private SamplePlayer PlayerOf(HeadlessHost host)
    {
        Round.Note($"hands {host.Scene} to a player");
        (host.FrameTime, host.AwaitsJobs, host.Run.Screen.Size) = (TimeSpan.FromSeconds(0.25), true, new Vector2(450, 900));
        return new SamplePlayer(host) { SkipsMinigame = true, Choose = random.Next };
    }

    private void LetLoose()
    {
        var game = Launch();
        for (var move = 0; move < round.Size; move++)
        {
            if (game.Host.Device.HasQuit || random.OneIn(300))
            {
                if (random.OneIn(2))
                    round.Survive(() => PlayOnWithoutRestart(game));
                Round.Count("moves", "restart");
                phone.Time.Now += TimeSpan.FromDays(random.Pick(0, 0, 1, 8, -2));
                game = Launch();
                continue;
            }

            game.Host.FrameTime = TimeSpan.FromMilliseconds(random.Pick(16, 50, 100, 250));
            Round.Count("moves", monkey.Move(game));
            game.Frames(random.OneIn(20) ? random.Next(30) : random.Next(2));
        }
    }

    private WatchedGame Launch()
    {
        Round.Note("starts the game");
        var game = new WatchedGame(round, phone.Launch(random.OneIn(8) ? null : ThriftyVideo.AllGrey));
        game.Host.Run.Scenes.Loaded.Add(static scene => Round.Count(SceneTally, scene));

        // Every fourth round does not wait for downloads and decoders. That finds races, at the price of an exact replay.
        game.Host.AwaitsJobs = round.Seed % 4 != 0;
        return game;
    }
}
