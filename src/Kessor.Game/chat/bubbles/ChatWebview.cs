/*
 * Reads the address from the node's payload at each use, gives it to the chat container's web view
 * and then activates that view.
 */
namespace Kessor.Chat;

/// <summary>Opens its node's page in the chat screen's web view.</summary>
public sealed class ChatWebview(Node node) : Component
{
    private string Url => node.ReadPayload().Text("url");

    public void OnClick()
    {
        Log.Debug(Url);
        OpenWebView();
    }

    public void OpenWebView()
    {
        // Inactive containers are searched too, so a hidden chat screen is still found.
        if (Run.Scenes.FindAny<ChatContainer>(includeInactive: true)?.WebView is not { } view)
        {
            Log.Warning("Kein ChatContainer gefunden.");
            return;
        }

        view.Get<WebViewController>()!.Url = Url;
        view.Active = true;
    }
}
