/*
 * Looks a typed code up among the chapters before anything is redeemed. A hit goes on to
 * Codehandler.ResolveCode, which moves the story; a miss, a blank field included, ends in
 * ShowNotFound.
 */
namespace Kessor.Screens;

/// <summary>Hands a typed code to whoever redeems its kind, and tells the player when there is no such code.</summary>
public sealed class CodeRedeemRouter(Codehandler codeHandler, InputField codeInputField) : Component
{
    public string notFoundPopupObjectName { get; init; } = StageNames.Popup;

    public string notFoundTitle { get; init; } = "Code";

    public string notFoundMessage { get; init; } = "Code nicht vorhanden";

    public static bool HasChapterForCode(string? code) => Codehandler.FindChapter(code) is not null;

    public void OnRedeemClicked()
    {
        // Trimmed just as ResolveCode trims it, so both look for the same text: " A7 " is "A7" in
        // each.
        if (HasChapterForCode(codeInputField.Text.Trim()))
            codeHandler.ResolveCode();
        else
            ShowNotFound();
    }

    public void ShowNotFound()
    {
        if (Run.Scenes.Find<Popup>(notFoundPopupObjectName) is { } popup)
            popup.Show(notFoundTitle, notFoundMessage, null);
        else
            Log.Warning($"[CodeRedeemRouter] Popup '{notFoundPopupObjectName}' nicht gefunden. Meldung: {notFoundMessage}");
    }
}
