namespace Kessor.Screens;

/// <summary>Asks a new player who they are, after the intro. Its object removes itself when a name is stored already.</summary>
/// <remarks>This file holds the page's life and the name; gender and orientation have a file of their own.</remarks>
public sealed partial class Genderchoice(UIStepSlider pager) : Component
{
    private bool introPlayed;

    public required InputField Username { get; init; }

    public required Button ContinueButton { get; init; }

    public Mp4ThenWebmUiPlayer? player { get; init; }

    public UsernameRules Rules { get; init; } = new();

    public string UsernameKey { get; init; } = VariableKeys.UserName;

    public string emptyUsernamePopupTitle { get; init; } = "Username";

    public string emptyUsernamePopupMessage { get; init; } = "Bitte gib einen Namen ein.";

    public string blockedUsernamePopupTitle { get; init; } = "Username";

    public string blockedUsernamePopupMessage { get; init; } = "Dieser Name ist bereits vergeben oder gesperrt.";

    public void Destroy() => Owner.Destroy();

    public void OnContinueClicked()
    {
        // The keys now belong to the popup or the next page.
        Run.Input.SetFocus(null);

        var name = Username.Text.Trim();
        if (UsernameRules.IsEffectivelyEmpty(name))
        {
            Refuse(emptyUsernamePopupTitle, emptyUsernamePopupMessage);
        }
        else if (!Rules.IsUsernameAllowed(name))
        {
            Refuse(blockedUsernamePopupTitle, blockedUsernamePopupMessage);
        }
        else
        {
            Write(UsernameKey, name);
            pager.NextPage();
        }
    }

    /// <summary>Clearing the field clears the stored name at once; any other edit waits for the continue button.</summary>
    public void OnUsernameChanged(string newValue)
    {
        if (UsernameRules.IsEffectivelyEmpty(newValue))
            Write(UsernameKey, newValue);
    }

    protected override void OnFirstRun()
    {
        var name = Read(UsernameKey);
        if (!UsernameRules.IsEffectivelyEmpty(name))
        {
            if (Rules.IsStoredUsernameKept(name))
            {
                Destroy();
                return;
            }

            Username.Text = name;
        }

        Listen(Username.Changed, OnUsernameChanged);
        Username.OnSubmit = ContinueButton.OnClick = OnContinueClicked;
        SetUpChoices();

        if (ConsentManager.IsResolved)
            PlayIntro();
        else
            Listen(ConsentManager.OnResolved, PlayIntro);
    }

    private static string Read(string key) => StoryVariables.FindOrWarn(key, "Genderchoice:")?.value ?? "";

    private static void Write(string key, string value) => StoryVariables.SetOrWarn(key, value, "Genderchoice:");

    private void Refuse(string title, string message)
    {
        if (Popup.Notice is { } popup)
            popup.Show(title, message, Username.Focus);
        else
            Log.Warning("Genderchoice: Popup-Objekt wurde nicht gefunden.");
    }

    private void PlayIntro()
    {
        if (introPlayed)
            return;

        introPlayed = true;
        player?.Play();
        StartRoutine(FocusAfterIntro());
    }

    private IEnumerable<Wait> FocusAfterIntro()
    {
        yield return Wait.Until(() => player is not { IsPlaying: true });
        Username.Focus();
    }
}
