namespace Kessor.Tests;

/// <summary>The test player must play a story as far as a player could, or the tests that use it prove less than they seem.</summary>
public sealed class StoryPlayerTests
{
    [Fact]
    public void Answers_offered_in_the_step_of_a_condition_are_answered()
    {
        using var player = new StoryPlayer(new StoryScript().Say("Hallo").If("0", "!=", "v").Answers("ja", "nein").Say("Ende"));

        Assert.Equal(["Hallo", "> ja", "Ende"], player.Play());
    }
}
