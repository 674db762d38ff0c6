namespace Kessor.Screens;

/// <summary>Shows one thing about the current partner.</summary>
public abstract class PartnerDisplay : Component
{
    protected const string NoPartnerText = "Kein ChatType gesetzt";

    /// <summary>As stored now: the session's copy dates from when the chat was opened.</summary>
    protected static ChatType? Partner => SessionData.CurrentChatType is { } open ? Chats.Partner(open.id) ?? open : null;

    /// <summary>Passes on the story's changes to the current partner for as long as this component lives.</summary>
    /// <param name="trace">Stands before the new value in the log.</param>
    protected void Follow(StoredSignal<int, string> change, string trace, Action<string> show) => Listen(change, (id, value) =>
    {
        var isCurrent = id == SessionData.CurrentChatType?.id;
        Log.Debug($"{trace}{value}");
        Log.Debug($"Listener ChatType:: ersetzt?{isCurrent}");
        if (isCurrent)
            show(value);
    });
}
