namespace Kessor.Bench;

/// <summary>Two installations whose stories differ in length and in how much is played. Each is made when first needed.</summary>
internal sealed class LongStories : IDisposable
{
    private Installation? small;
    private Installation? large;

    /// <summary>1,000 nodes in 10 chapters, 250 of them played.</summary>
    public Installation Small => small ??= Play(nodes: 1_000, chapters: 10, played: 250);

    /// <summary>200,000 nodes in 500 chapters, a little over 20,000 of them played.</summary>
    public Installation Large => large ??= Play(nodes: 200_000, chapters: 500, played: 20_050);

    /// <summary>Plays on until the story offers answers, where it stays put.</summary>
    public static void PlayToAnswers(StoryPlayer player)
    {
        player.Host.Run.MakeCurrent();
        player.Play(static () => NodeController.Instance.IsIdle && FakeScreen.Instance.Answers.Count > 0);
    }

    public void Dispose()
    {
        small?.Dispose();
        large?.Dispose();
    }

    // The game itself downloads the content and writes the save, so both are just what a player would have.
    private static Installation Play(int nodes, int chapters, int played)
    {
        var story = new StoryScript();
        for (var chapter = 1; chapter <= chapters; chapter++)
        {
            if (chapter > 1)
                story.Chapter(chapter % 2 == 1 ? StoryScript.Mia : StoryScript.Ben);
            while (story.LastId < nodes / chapters * chapter)
                story.Exchange();
        }

        var phone = new Installation(story.WithPortraits());
        phone.LaunchToHome().Dispose();
        using var player = new StoryPlayer(phone.DataFolder) { FrameTime = TimeSpan.FromMinutes(1), FlushesToDisk = false };
        player.Play(() => RepositoryManager.Instance.nodesRepo.GetMaxSort() >= played, maxTicks: 10 * played);
        PlayToAnswers(player);
        return phone;
    }
}
