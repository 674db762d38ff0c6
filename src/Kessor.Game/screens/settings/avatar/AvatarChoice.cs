/*
 * Reads the current, the unlocked and the locked avatars from story variables, fills two grids
 * from them and writes choices back. A tap on an unlocked cell leads to SelectAvatar, one on a
 * locked cell to OnLockedAvatarClicked, which asks in a popup and goes on to UnlockAvatar. Both
 * paths write first and then call Refresh, which reads the variables again and rebuilds the cells.
 * A change made to the variables elsewhere shows only after another Refresh.
 */
namespace Kessor.Screens;

/// <summary>Lets the player choose and unlock their own picture. Three story variables are all of its state.</summary>
public sealed partial class AvatarChoice(Image m_CurrentAvatar, SceneObject m_AvailableGrid, SceneObject m_MustPayGrid) : Component
{
    public string m_CurrentAvatarKey { get; init; } = VariableKeys.CurrentAvatar;

    public string m_AvailableAvatarKey { get; init; } = VariableKeys.AvailableAvatars;

    public string m_MustPayAvatarKey { get; init; } = VariableKeys.PaidAvatars;

    /// <summary>The packaged folder of the pictures.</summary>
    public string m_ResourcesFolder { get; init; } = "UserAvatar";

    /// <summary>Stands in for a missing picture.</summary>
    public Picture? m_FallbackAvatar { get; init; }

    /// <summary>The dialog that asks before unlocking; by default the screen's notice popup.</summary>
    public SceneObject? m_PopupObject { get; init; }

    /// <summary>
    /// Applies to each unlock, even where the caller passes false for selectAfterUnlock, as the
    /// popup path does.
    /// </summary>
    public bool m_SelectPurchasedAvatarImmediately { get; init; }

    /// <summary>
    /// Matters only when no popup is found: a tap then unlocks without a question, otherwise the
    /// avatar stays locked.
    /// </summary>
    public bool m_UnlockDirectlyIfPopupCannotBeShown { get; init; }

    public Picture? CurrentPicture => LoadAvatarSprite(Read(m_CurrentAvatarKey));

    /// <summary>
    /// Parsed anew on each access, so a read after a write sees the new list.
    /// </summary>
    private List<string> Unlocked => AvatarList.Parse(Read(m_AvailableAvatarKey));

    private List<string> Locked => AvatarList.Parse(Read(m_MustPayAvatarKey));

    public void Refresh()
    {
        var (current, unlocked) = (AvatarList.FileName(Read(m_CurrentAvatarKey)), Unlocked);
        m_CurrentAvatar.Picture = LoadAvatarSprite(current);
        // The picture is null only if neither a packaged one nor a fallback exists; the image is
        // then switched off.
        m_CurrentAvatar.Active = m_CurrentAvatar.Picture is not null;

        // Without this, each Refresh would add a second set of cells behind the old one.
        m_AvailableGrid.DestroyChildren();
        foreach (var name in unlocked)
            m_AvailableGrid.Add(UnlockedCell(name, isCurrent: AvatarList.Comparer.Equals(name, current)));

        m_MustPayGrid.DestroyChildren();
        // A name in both lists counts as unlocked. With "a.png, b.png" unlocked and "B.png, c.png"
        // locked, only c.png gets a locked cell.
        foreach (var name in Locked.Except(unlocked, AvatarList.Comparer))
            m_MustPayGrid.Add(LockedCell(name));
    }

    /// <summary>Makes an unlocked avatar the current one.</summary>
    public void SelectAvatar(string? avatarFileName)
    {
        // Null, blanks and a path that ends in a separator all come out empty and end here.
        if (AvatarList.FileName(avatarFileName) is not { Length: > 0 } name)
            return;

        if (!Unlocked.Contains(name, AvatarList.Comparer))
        {
            Log.Warning($"AvatarChoice: Avatar '{name}' ist nicht in '{m_AvailableAvatarKey}' freigeschaltet.");
            return;
        }

        Write(m_CurrentAvatarKey, name);
        Refresh();
    }

    public void UnlockAvatar(string? avatarFileName, bool selectAfterUnlock)
    {
        if (AvatarList.FileName(avatarFileName) is not { Length: > 0 } name)
            return;

        // Taking the name out of one list and into the other belongs together, so the writes share
        // one commit.
        StoryTransaction.Commit(() =>
        {
            // Format drops duplicates and keeps the first, so unlocking "A.png" when "a.png" is in
            // the list leaves the list as it was.
            Write(m_AvailableAvatarKey, AvatarList.Format(Unlocked.Append(name)));
            Write(m_MustPayAvatarKey, AvatarList.Format(Locked.Except([name], AvatarList.Comparer)));
            if (selectAfterUnlock || m_SelectPurchasedAvatarImmediately)
                Write(m_CurrentAvatarKey, name);
        });
        // Comes after the commit, so that the grids are built from the finished lists.
        Refresh();
    }

    public void OnLockedAvatarClicked(string? avatarFileName)
    {
        if (AvatarList.FileName(avatarFileName) is not { Length: > 0 } name)
            return;

        // A popup object that was set but has no Popup gives null here; the screen's notice popup
        // is not tried in its place.
        if ((m_PopupObject is null ? Popup.Notice : m_PopupObject.Get<Popup>()) is { } popup)
        {
            popup.Show("Kauf", "Avatar kaufen?", () => UnlockAvatar(name, false));
        }
        else if (m_UnlockDirectlyIfPopupCannotBeShown)
        {
            Log.Warning("AvatarChoice: Popup konnte nicht gezeigt werden. Avatar wird direkt freigeschaltet.");
            UnlockAvatar(name, false);
        }
        else
        {
            Log.Warning("AvatarChoice: Popup konnte nicht gezeigt werden. Avatar bleibt gesperrt.");
        }
    }

    /// <summary>The packaged picture of that name, whatever its extension; else <see cref="m_FallbackAvatar"/>.</summary>
    public Picture? LoadAvatarSprite(string? avatarFileName)
    {
        if (AvatarList.FileName(avatarFileName) is not { Length: > 0 } name)
            return m_FallbackAvatar;

        // The folder "Art\Avatars\" and the name "fox.png" give the path "Art/Avatars/fox". An
        // empty folder would give "/fox", and the TrimStart below removes that slash.
        var folder = m_ResourcesFolder.Trim().Replace('\\', '/').Trim('/');
        var path = $"{folder}/{Path.GetFileNameWithoutExtension(name)}".TrimStart('/');
        var picture = Run.Resources.Picture(path) ?? m_FallbackAvatar;
        if (picture is null)
            Log.Warning($"AvatarChoice: Kein Bild für Avatar '{name}' unter '{path}' gefunden.");
        return picture;
    }

    protected override void OnFirstRun() => Refresh();

    /// <summary>
    /// A variable that is not found reads as empty text, which means an empty list or no current
    /// avatar.
    /// </summary>
    private static string Read(string key) => StoryVariables.FindOrWarn(key, "AvatarChoice:")?.value ?? "";

    private static void Write(string key, string value) => StoryVariables.SetOrWarn(key, value, "AvatarChoice:");
}
