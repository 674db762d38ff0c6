namespace Kessor.Chat;

/// <summary>The conversation with the open partner.</summary>
public static class ChatScreen
{
    public static SceneObject Build()
    {
        var transcript = new DynamicChatLayoutGroup { Name = "Transcript", Spacing = 10, Padding = new Insets(24, 24, 24, 0) };
        var scroller = new ScrollView(new Column { Justify = Align.End, Children = { transcript, WritingDelayIndicator.Build() } })
        {
            Name = "Scroller",
            Grow = 1,
            KeepsBottom = true,
        };
        var scrolling = scroller.AddComponent(new ScrollRectHelper { autoScrollOnStart = false });
        var webView = InAppWebView.BuildWithCloseBar();
        transcript.AddComponent(new ChatContainer(scrolling, webView));

        // The answers come after the transcript, so that the history stands before the story is taken up again.
        return PhoneScreen.Build(
            new Column { Children = { ChatHeader.Build(), scroller, AnswerBar.Build(scrolling) } },
            TutorialHints.InChat(),
            Lightbox.Build(),
            CallScreen.Build(),
            ChatNodeDebugOverlay.BuildForDevelopers(),
            webView);
    }
}
