/*
 * Swaps two back buttons by comparing the active chapter's chat with the open one, on the first
 * run and at each chapter start while shown.
 */
namespace Kessor.Chat;

/// <summary>Highlights the way back while the story goes on in another chat.</summary>
public sealed class Chatbackbutton(SceneObject backBtnNormal, SceneObject highlightBackBtn) : Component
{
    public void UpdateBackButtonState()
    {
        if (RepositoryManager.Instance.chaptersRepo.GetActiveChapter() is not { } chapter)
            return;

        // With the chapter in chat 3 and chat 5 open, the highlighted button replaces the normal
        // one and pulses.
        var isCurrent = chapter.chat_type_id == SessionData.CurrentChatType?.id;
        (backBtnNormal.Active, highlightBackBtn.Active) = (isCurrent, !isCurrent);
        if (!isCurrent)
            TweenHelper.Instance.ScalePulseLoop(highlightBackBtn, 1.15f, 0.2f, 2);
    }

    protected override void OnCreated() => highlightBackBtn.Active = false;

    protected override void OnShown() => ListenWhileShown(ChapterController.Instance.onStartedNewChapter, UpdateBackButtonState);

    protected override void OnFirstRun() => UpdateBackButtonState();
}
