namespace Kessor.Screens;

/// <summary>Changes the player's name, for a price and after asking.</summary>
public sealed class ChangeUsernameSetting(InputField nameInput, Button submitButton) : Component
{
    /// <summary>In lower case.</summary>
    public static IReadOnlyList<string> BlockedUsernames { get; } =
        ["admin", "administrator", "support", "system", "moderator", "root", "null", "undefined", "user", "empty"];

    public int costInCoins { get; init; } = 10;

    /// <summary>In UTF-16 units; 0 or less is no limit.</summary>
    public int maxLength { get; init; } = UsernameRules.MaxLength;

    public string usernameKey { get; init; } = VariableKeys.UserName;

    public string confirmTitle { get; init; } = "Name ändern";

    /// <summary>{0} is the new name, {1} the price.</summary>
    public string confirmMessageFormat { get; init; } = "Möchtest du deinen Namen für {1} DCs in \"{0}\" ändern?";

    public string successTitle { get; init; } = "Name geändert";

    /// <summary>{0} is the new name.</summary>
    public string successMessageFormat { get; init; } = "Dein Name ist jetzt \"{0}\".";

    public string invalidTitle { get; init; } = "Name nicht möglich";

    public string invalidMessage { get; init; } = "Dieser Name kann leider nicht verwendet werden. Bitte wähle einen anderen.";

    private string StoredName => StoryVariables.Find(usernameKey)?.value ?? "";

    /// <summary>Refuses reserved names and those of the chat partners, without what these carry in brackets. Case does not count.</summary>
    public static bool IsUsernameAllowed(string? username)
    {
        var name = Fold(username);
        return name.Length > 0
            && !BlockedUsernames.Contains(name)
            && !RepositoryManager.Instance.chatTypeRepo.GetAllMerged().Any(partner => Fold(BeforeBracket(partner.name)) == name);

        static string Fold(string? text) => text?.Trim().ToLowerInvariant() ?? "";

        static string? BeforeBracket(string? text) => text?.IndexOf('(') is > 0 and { } bracket ? text[..bracket] : text;
    }

    /// <summary>Trimmed, without angle brackets, and cut to <see cref="maxLength"/>, though never through a surrogate pair.</summary>
    public string SanitizeName(string? raw)
    {
        var name = string.Concat((raw ?? "").Split('<', '>')).Trim();
        return maxLength > 0 ? name.CutTo(maxLength) : name;
    }

    public void OnSubmitClicked()
    {
        var newName = SanitizeName(nameInput.Text);
        if (string.IsNullOrWhiteSpace(newName) || newName == StoredName)
            return;

        // The first-start page's rules look past every bracket and blank; a name taken here passes them too.
        if (IsUsernameAllowed(newName) && new UsernameRules().IsUsernameAllowed(newName))
            Show(confirmTitle, LocalizedText.Format(confirmMessageFormat, newName, costInCoins), () => BuyNameChange(newName));
        else
            Show(invalidTitle, invalidMessage, null);
    }

    public void BuyNameChange(string newName) =>
        HoldingController.GetOrCreate().RaiseChangeMoney(-costInCoins, () => StartRoutine(Rename(newName)));

    protected override void OnShown()
    {
        submitButton.OnClick += OnSubmitClicked;
        if (maxLength > 0)
            nameInput.MaxLength = maxLength;
        if (StoredName is var name && !UsernameRules.IsEffectivelyEmpty(name))
            nameInput.Text = name;
    }

    protected override void OnHidden() => submitButton.OnClick -= OnSubmitClicked;

    private IEnumerable<Wait> Rename(string newName)
    {
        StoryTransaction.Commit(() => StoryVariables.SetOrWarn(usernameKey, newName, "[ChangeUsernameSetting]"));

        // The popup that asked closes first.
        yield return Wait.Frame;
        if (StoredName == newName)
            Show(successTitle, LocalizedText.Format(successMessageFormat, newName), null);
        else
            Show(confirmTitle, "Der Name konnte nicht gespeichert werden.", null);
    }

    private static void Show(string title, string text, Action? confirm)
    {
        if (Popup.Confirm is { } popup)
            popup.Show(title, text, confirm);
        else
            Log.Warning("[ChangeUsernameSetting] ConfirmPopup nicht gefunden - Aktion abgebrochen.");
    }
}
