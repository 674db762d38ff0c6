namespace Kessor.Story;

/// <summary>
/// Makes several changes to the save one: all of them are stored or none is, and nobody hears of them before they are.
/// </summary>
/// <remarks>Use it in place of <see cref="RepositoryManager.InTransaction"/> around anything that goes through a story manager.</remarks>
public static class StoryTransaction
{
    /// <summary>
    /// Stores what <paramref name="writes"/> writes, then runs what it passed to <see cref="AfterCommit"/>. Called
    /// inside another commit, it becomes a part of that one and shares its fate.
    /// </summary>
    /// <returns>False when the save could not be written: that is logged, and nothing has changed.</returns>
    public static bool Commit(Action writes)
    {
        var open = Run.State<Open>();
        if (open.Announcements is not null)
        {
            writes();
            return true;
        }

        var announcements = open.Announcements = [];
        var isStored = false;
        try
        {
            isStored = RepositoryManager.Instance.InTransaction(writes);
        }
        finally
        {
            open.Announcements = null;
            if (!isStored)
                StoryVariables.ForgetCachedRows();
        }

        if (isStored)
            announcements.ForEach(Guard.Invoke);
        return isStored;
    }

    /// <summary>Runs the action once the open commit is stored, and never if it fails. With none open, it runs at once.</summary>
    public static void AfterCommit(Action announcement)
    {
        if (Run.State<Open>().Announcements is { } announcements)
            announcements.Add(announcement);
        else
            announcement();
    }

    private sealed class Open
    {
        public List<Action>? Announcements { get; set; }
    }
}
