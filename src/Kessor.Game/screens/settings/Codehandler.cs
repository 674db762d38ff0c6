namespace Kessor.Screens;

/// <summary>Moves the story to the chapter whose code the player typed. A valid code is never logged.</summary>
public sealed class Codehandler(InputField codeInputField) : Component
{
    /// <summary>The first chapter with exactly that code; none for a blank one.</summary>
    public static Chapter? FindChapter(string? code) =>
        string.IsNullOrWhiteSpace(code) ? null : RepositoryManager.Instance.chaptersRepo.FindByMerged("code", code).FirstOrDefault();

    public void ResolveCode() => Popup.Notice?.Show("Code", Redeem(codeInputField.Text.Trim()), null);

    /// <returns>What to tell the player.</returns>
    private static string Redeem(string code)
    {
        if (code.Length == 0)
        {
            Log.Warning("SpringcodeController: Kein Code eingegeben.");
            return "Kein Code eingegeben.";
        }

        if (FindChapter(code) is not { } chapter)
        {
            Log.Warning($"SpringcodeController: Kein Chapter mit Code '{code}' gefunden.");
            return "Ungültiger Code.";
        }

        return ChapterController.Instance.SetActiveChapterById(chapter.id)
            ? "Du wurdest auf das neue Kapitel gesetzt."
            : "Das Kapitel konnte nicht gewechselt werden.";
    }
}
