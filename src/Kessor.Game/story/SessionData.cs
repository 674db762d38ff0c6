namespace Kessor.Story;

/// <summary>What the running game knows but never saves. It outlasts every screen and ends with the run.</summary>
public static class SessionData
{
    /// <summary>The code chosen at start-up; when not blank it wins over the stored one.</summary>
    public static string? Language { get => Current.Language; set => Current.Language = value; }

    /// <summary>The partner whose chat is open or about to open.</summary>
    public static ChatType? CurrentChatType { get => Current.CurrentChatType; set => Current.CurrentChatType = value; }

    /// <summary>The open chat, if it is a group chat.</summary>
    public static ChatType? GroupChatType { get => Current.GroupChatType; set => Current.GroupChatType = value; }

    /// <summary>How many story steps may still run outside the chat screen.</summary>
    public static int ToastAusnahme { get => Current.ToastAusnahme; set => Current.ToastAusnahme = value; }

    /// <summary>For how many coming messages the banner stays hidden.</summary>
    public static int ToastInvisible { get => Current.ToastInvisible; set => Current.ToastInvisible = value; }

    /// <summary>Real milliseconds from the start of the game to the last message; 0 before the first.</summary>
    public static int LastMsgTime { get => Current.LastMsgTime; set => Current.LastMsgTime = value; }

    /// <summary>Skips every wait of the story and shows debug output.</summary>
    public static bool Debug { get => Current.Debug; set => Current.Debug = value; }

    /// <summary>The story is between an automatic node's action and its sending.</summary>
    public static bool IsWriting { get => Current.IsWriting; set => Current.IsWriting = value; }

    private static Values Current => Run.State<Values>();

    private sealed class Values
    {
        public string? Language;
        public ChatType? CurrentChatType;
        public ChatType? GroupChatType;
        public int ToastAusnahme;
        public int ToastInvisible;
        public int LastMsgTime;
        public bool Debug;
        public bool IsWriting;
    }
}
