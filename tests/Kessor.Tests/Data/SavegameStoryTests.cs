/*
 * Plays a short story and takes its save through upload, reset and download against a LocalServer.
 * A StoryPlayer drives the chat, and the local function InSettings leaves it to run one action on
 * a SavegameController. The player must restart after the reset and again after the download
 * before the changed save can be played.
 */
using Kessor.Controller;
using Kessor.Server;

namespace Kessor.Tests;

public sealed class SavegameStoryTests
{
    [Fact]
    public void A_story_that_was_backed_up_reset_and_restored_goes_on_from_the_same_message()
    {
        using var scratch = new ScratchFolder();
        using var server = new LocalServer(Directory.CreateDirectory(scratch["site"]).FullName, scratch["server"], new ManualTime());
        using var player = new StoryPlayer(new StoryScript().Say("Hallo").Answer("Hi").Say("Kommst du?").Answer("Ja").Say("Bis gleich"));
        var client = new SavegameServer(new SaveGameSettings
        {
            UploadUrl = server.Address + Routes.Upload,
            DownloadUrl = server.Address + Routes.Download,
            AppId = server.Credentials.AppId,
            SharedSecret = server.Credentials.SharedSecret,
        });
        // Messages and answers are numbered from 1 in script order, so the story stops with
        // "Kommst du?" (3) shown and "Ja" (4) offered.
        player.Play(until: () => player.Screen.Answers is [{ id: 4 }]);
        var code = InSettings(it => it.UploadSavegame()).LastUploadedCode;

        Assert.True(SavegameReset.TryClearSavegameDatabaseExceptSelectedVariables(RepositoryManager.Instance.SaveConnection.Path, out _));
        player.Restart();
        // Proves that the reset took effect; otherwise the restored position below could be the
        // old one.
        Assert.False(RepositoryManager.Instance.nodesRepo.GetByIdMerged(3)!.IsDone);

        InSettings(it => it.DownloadSavegameByCode(code));
        // The download asks for the relaunch only once its dialog is closed.
        player.Screen.CloseDialog!();
        Assert.True(player.Host.Device.WantsRelaunch);
        player.Restart();
        player.OpenChat();

        Assert.Equal([4], player.Screen.Answers.Select(it => it.id));
        // The full history comes from the restored save, and "Bis gleich" from playing on. Lines
        // that start with a bracket are left out of the comparison.
        Assert.Equal(["Hallo", "> Hi", "Kommst du?", "> Ja", "Bis gleich"], player.Play().Where(line => !line.StartsWith('[')));

        // Returns once the controller is idle and has reported no failure, so the caller can read
        // LastUploadedCode straight away.
        SavegameController InSettings(Action<SavegameController> tap)
        {
            player.LeaveChat();
            var controller = new SavegameController { Server = client };
            player.Host.Show(new SceneObject { Components = { controller } });
            tap(controller);
            player.Host.StepUntil(() => !controller.IsBusy);
            Assert.Null(controller.FailureText);
            return controller;
        }
    }
}
