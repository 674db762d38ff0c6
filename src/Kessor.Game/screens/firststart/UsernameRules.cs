using System.Text.RegularExpressions;

namespace Kessor.Screens;

/// <summary>Which names a new player may take. The first-start page stays until the stored name is one of them.</summary>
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

    public bool IsUsernameAllowed(string? username)
    {
        var name = NormalizeUsernameForCompare(username);
        return name.Length > 0
            && !(validateUsernameAgainstReservedNames && blockedUsernames.Any(IsSame))
            && !(validateUsernameAgainstChatTypes && RepositoryManager.Instance.chatTypeRepo.GetAllMerged().Any(it => IsSame(it.name)));

        bool IsSame(string? taken) => NormalizeUsernameForCompare(taken) == name;
    }

    /// <summary>Without bracketed parts and with single blanks, so that "Lena (Arbeit)" is Lena.</summary>
    public string NormalizeUsernameForCompare(string? value)
    {
        var name = Blanks.Replace(Bracketed.Replace(value ?? "", " "), " ").Trim();
        return ignoreCaseForUsernameValidation ? name.ToLowerInvariant() : name;
    }
}
