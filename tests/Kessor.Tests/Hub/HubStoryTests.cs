/*
 * Walks a scripted story up to its minigame node, settles the minigame by winning or skipping, and
 * checks that the chat continues. Each test starts with ReachTheHub, which creates the
 * installation and its first launch, and ends with AssertTheStoryGoesOn. A restart launches the
 * same installation again, so only what was saved carries over.
 */
namespace Kessor.Tests;

/// <summary>From the story's minigame node through the hub, and back into the story.</summary>
public sealed class HubStoryTests : IDisposable
{
    private const string Praise = "Gut gemacht!";

    /// <summary>
    /// Outlives the launches, whereas game is replaced on each restart. Both are set by
    /// ReachTheHub, which therefore has to run first.
    /// </summary>
    private Installation? phone;
    private HeadlessHost game = null!;

    /// <summary>
    /// Reads "1", the minigame's id, while the story waits and "0" once it is settled.
    /// </summary>
    private static string? StoryMinigame => StoryVariables.Find(VariableKeys.Minigame)?.value;

    public void Dispose() => phone?.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WinningLevelsCompletesTheMinigameAndTheStoryGoesOn(bool restarts)
    {
        ReachTheHub(skip: 25);
        Assert.True(game.Sees("Noch 4 Sterne bis zum Ziel"));
        Win(level: 1);
        // The first win ever brings a request for a rating on top of the reward, so two overlays
        // have to be closed here and only one after the second win.
        game.Tap("Später");
        game.Tap("Nein, danke");
        if (restarts)
            RestartIntoTheHub();

        Win(level: 2);
        game.Tap("Nein, danke");

        // The overlay has to come again, for the skip button is gone and nothing else completes the minigame.
        if (restarts)
            RestartIntoTheHub();
        Assert.False(game.Sees("Überspringen"));
        // Having enough stars does not settle the minigame; the story waits until the button is
        // tapped.
        Assert.Equal("1", StoryMinigame);
        game.Tap("Abschließen");

        AssertTheStoryGoesOn();
        // One for each of the two first wins, as doubling was declined both times.
        Assert.Equal("2", StoryVariables.Find(VariableKeys.Money)?.value);
    }

    [Theory]
    [InlineData(25, false)]
    [InlineData(25, true)]
    [InlineData(0, false)]
    public void SkippingAsksFirstAndTheStoryGoesOn(int price, bool restarts)
    {
        ReachTheHub(price);
        if (restarts)
            RestartIntoTheHub();

        game.Tap($"Überspringen für {price} Taler");
        Assert.True(game.Sees($"Möchtest du wirklich für {price} DCs das Minigame überspringen?"));
        game.Tap("Abbrechen");
        // Cancelling must leave the minigame open, so that the second attempt starts from the same
        // state.
        Assert.Equal("1", StoryMinigame);

        game.Tap("Skip");
        game.Tap("OK");
        // Unlike a win, a confirmed skip settles the minigame at once, before the closing button
        // is tapped.
        Assert.Equal("0", StoryMinigame);
        game.Tap("Abschließen");
        AssertTheStoryGoesOn();
    }

    [Fact]
    public void ARestartRightAfterSkippingDoesNotAskForTheMinigameAgain()
    {
        ReachTheHub(skip: 25);
        game.Tap("Skip");
        game.Tap("OK");

        // That button is never tapped here, and the story has to go on all the same.
        RestartIntoTheHub();
        AssertTheStoryGoesOn();
    }

    [Fact]
    public void TheStoryAlsoGoesOnWhenAnotherChatWasOpenLast()
    {
        ReachTheHub(skip: 25);
        // Makes another chat the current one, so the continuation has to find the story's own chat
        // without relying on what was open last.
        SessionData.CurrentChatType = RepositoryManager.Instance.chatTypeRepo.FindByMerged("id", StoryScript.Ben).Single();
        game.Tap("Skip");
        game.Tap("OK");
        game.Tap("Abschließen");

        AssertTheStoryGoesOn();
    }

    private void ReachTheHub(int skip)
    {
        var story = new StoryScript().Say("Hilf mir!")
            .Node(NodeTypes.Tutorial, "'tutorial':'minigame'").Node(NodeTypes.Minigame, "'minigameid':'1'")
            .Say(Praise).Answers("Danke", "Gern");
        // The row is changed in place before the installation is built from it. Four stars over
        // three levels cannot be reached with one win.
        var minigame = story.Rows.OfType<Minigame>().Single();
        (minigame.minigame_ids, minigame.starstosuccess, minigame.skip) = ("1,2,3", 4, skip);
        phone = new Installation(story.Rows);
        game = phone.LaunchToHome();

        game.OpenApp("Minigames");
        game.Step();
        // The hub has to be empty before the story arrives at its node.
        Assert.True(game.Sees("Noch keine Minigames"));
        game.GoBack();
        game.OpenActiveChat();
        game.StepUntil(static () => StoryMinigame == "1");
        // Ten more seconds show that the story really holds at the node and does not run on to the
        // praise.
        game.Advance(10);
        Assert.DoesNotContain(Praise, game.Transcript);

        game.GoBack();
        game.GoBack();
        game.OpenApp("Minigames");
        game.Step();
        // Opening the hub has to end the tutorial that the story started.
        Assert.Equal(TutorialController.None, TutorialController.GetCurrentTutorialKey());
    }

    private void RestartIntoTheHub()
    {
        game = phone!.LaunchToHome();
        game.OpenApp("Minigames");
        game.Step();
    }

    private void Win(int level)
    {
        game.Tap($"MinigameListItem_{level}");
        game.WinLevel();
        game.WaitForScene(SceneNames.Minigamelist);
    }

    private void AssertTheStoryGoesOn()
    {
        game.Advance(1);
        Assert.True(game.Sees("Freies Spiel"));
        Assert.False(game.CanTap("Skip") || game.CanTap("Abschließen"));

        game.GoBack();
        game.OpenActiveChat();
        game.Answer();
        game.WaitForMessage("Danke");
        // Comparing the whole transcript also catches a message that is sent twice or out of
        // order.
        Assert.Equal(["Hilf mir!", Praise, "Danke"], game.Transcript);
        Assert.Equal("0", StoryMinigame);
        Assert.Empty(game.Errors);
    }
}
