namespace Kessor.Story;

/// <summary>The names by which the story knows its scene and finds the objects it needs there.</summary>
public static class StageNames
{
    public const string ChatScene = "Chat";
    public const string Popup = "Popup";
    public const string TipPopup = "TrinkgeldPopup";
    public const string EndScreen = "EndscreenContainer";
    public const string CallScreen = "CallContainer";
    public const string FreeTextField = "UserInputField";
    public const string Banner = "Toast";
}
