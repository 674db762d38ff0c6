namespace Kessor.Story;

/// <summary>The keys of the story variables that the game itself reads or writes.</summary>
public static class VariableKeys
{
    public const string Money = "sys_money";
    public const string Speed = "sys_speed";

    /// <summary>The node whose picture, video or typed answer the story waits for; "0" for none.</summary>
    public const string WaitForNode = "sys_waitfornode";

    /// <summary>The node of the call that the player has to place; "0" for none.</summary>
    public const string PhoneNumber = "sys_phonenumber";

    /// <summary>The minigame that the story waits for; "0" for none.</summary>
    public const string Minigame = "sys_minigame";

    /// <summary>The node that waits for <see cref="Minigame"/>; "0" for none.</summary>
    public const string MinigameNode = "sys_minigamenode";

    public const string CompletedEpisode = "sys_completedepisode";

    /// <summary>The last episode; a language may have its own.</summary>
    public const string MaxEpisode = "sys_maxepisode";

    public const string SavegameCode = "sys_savegame_code";
    public const string Tutorial = "sys_tut";
    public const string Language = "sys_language";
    public const string Theme = "sys_theme";
    public const string OwnedThemes = "sys_themebuyed";
    public const string MaxHealth = "sys_maxhealth";
    public const string CurrentAvatar = "sys_currentAvatar";
    public const string AvailableAvatars = "sys_availableAvatar";
    public const string PaidAvatars = "sys_mustPayAvatar";
    public const string UserName = "username";
    public const string Gender = "gender";
    public const string Orientation = "sex orientation";
}
