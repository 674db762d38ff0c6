using System.Text.RegularExpressions;

namespace Kessor.Screens;

/// <summary>
/// Which names a player may take. A name is checked against the chat partners only when it is typed: a partner who is
/// given that name later, by the story or by new content, does not take it back.
/// </summary>
public sealed partial class UsernameRules
{
    /// <summary>In UTF-16 units.</summary>
    public const int MaxLength = 20;

    public bool validateUsernameAgainstReservedNames { get; init; } = true;

    public bool validateUsernameAgainstChatTypes { get; init; } = true;

    public bool ignoreCaseForUsernameValidation { get; init; } = true;

    public IReadOnlyList<string> blockedUsernames { get; init; } = ChangeUsernameSetting.BlockedUsernames;

    [GeneratedRegex(@"\s*\(.*?\)\s*")]
    private static partial Regex Bracketed { get; }

    [GeneratedRegex(@"\s+")]
    private static partial Regex Blanks { get; }

    /// <summary>The content writes "empty" for a value that the player has yet to give.</summary>
    public static bool IsEffectivelyEmpty(string? value) =>
        string.IsNullOrWhiteSpace(value) || value.Trim().Equals("empty", StringComparison.OrdinalIgnoreCase);

    /// <summary>Whether a name that is being typed may be taken.</summary>
    public bool IsUsernameAllowed(string? username) => IsAllowed(username, validateUsernameAgainstChatTypes);

    /// <summary>Whether a stored name does for good, so that the first-start page stays away.</summary>
    public bool IsStoredUsernameKept(string? username) => IsAllowed(username, againstPartners: false);

    /// <summary>Without bracketed parts and with single blanks, so that "Lena (Arbeit)" is Lena.</summary>
    public string NormalizeUsernameForCompare(string? value)
    {
        var name = Blanks.Replace(Bracketed.Replace(value ?? "", " "), " ").Trim();
        return ignoreCaseForUsernameValidation ? name.ToLowerInvariant() : name;
    }

    private bool IsAllowed(string? username, bool againstPartners)
    {
        var name = NormalizeUsernameForCompare(username);
        return name.Length > 0
            && !(validateUsernameAgainstReservedNames && blockedUsernames.Any(IsSame))
            && !(againstPartners && RepositoryManager.Instance.chatTypeRepo.GetAllMerged().Any(it => IsSame(it.name)));

        bool IsSame(string? taken) => NormalizeUsernameForCompare(taken) == name;
    }
}
