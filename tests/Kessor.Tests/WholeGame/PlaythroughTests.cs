/*
 * Plays the whole story in two languages and then visits each installed app. A SamplePlayer makes
 * the choices and calls Look as it goes, which proofreads the screen and notes whether the
 * ending's text is showing. Findings, errors and the ending are checked only once all apps have
 * been opened, so one run reports on the story and the apps together.
 */
namespace Kessor.Tests;

/// <summary>The sample story from the first start to the end screen, by taps alone. Each ending has a class, so they run side by side.</summary>
public abstract class PlaythroughTests : IDisposable
{
    private readonly Installation phone = new();

    public void Dispose()
    {
        phone.Dispose();
        GC.SuppressFinalize(this);
    }

    private void Play(string language, string ending, Func<HeadlessHost, Action, SamplePlayer> player)
    {
        phone.Settings = phone.Settings with { Dev = true };
        var game = phone.Launch();
        var (reader, sawEnding) = (new Proofreader(game), false);
        game.PassStartUp(language, skipsWelcome: false);
        game.PassFirstStart();
        game.FrameTime = TimeSpan.FromMilliseconds(100);

        player(game, Look).Finish();
        game.Tap("Zum Startbildschirm");
        foreach (var app in PhoneApp.Installed)
        {
            game.OpenApp(app.Label);
            game.Advance(1);
            Assert.Equal(app.Scene, game.Scene);
            Look();
            game.Keep($"app-{app.Scene}-{language}");
            game.GoBack();
        }

        Assert.True(sawEnding);
        Assert.Empty(reader.Findings);
        Assert.Empty(game.Errors);

        // The flag stays true once set, because the ending has left the screen by the time it is
        // checked.
        void Look()
        {
            reader.Read();
            sawEnding |= game.Sees(ending);
        }
    }

    public sealed class Festival : PlaythroughTests
    {
        [Fact]
        public void The_first_answers_and_a_won_minigame_lead_to_the_festival() =>
            Play("en", "Lantern Festival", (game, look) => new SamplePlayer(game) { Watch = look, IsCurious = true });
    }

    public sealed class Dawn : PlaythroughTests
    {
        /// <summary>
        /// Choose gets the number of answers and returns an index: of 3 answers it takes index 2,
        /// the last.
        /// </summary>
        [Fact]
        public void The_last_answers_and_a_skipped_minigame_lead_to_the_dawn() =>
            Play("pt", "O Amanhecer", (game, look) => new SamplePlayer(game) { Watch = look, Choose = count => count - 1, SkipsMinigame = true });
    }
}
