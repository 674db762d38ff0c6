/*
 * Builds the voice, contact and web page bubbles around a BubbleFrame, which supplies colours,
 * caption and the finished transcript line. Each bubble pairs its objects with a component that
 * runs them: ChatAudio, ChatVcf or ChatWebview. Contact and web page share the layout in Card,
 * while the voice bubble lays out its own player.
 */
namespace Kessor.Chat;

/// <summary>The bubbles with controls of their own.</summary>
internal static class CardBubbles
{
    public static SceneObject Voice(Node node)
    {
        var frame = new BubbleFrame(node, node.IsSentByPartner);
        var source = new AudioSource();
        // Two buttons share one place and one handler; ChatAudio shows whichever fits the state of
        // the source.
        var (play, pause) = (Control(MaterialIconKind.Play, "PlayVoice"), Control(MaterialIconKind.Pause, "PauseVoice"));
        // Both read 0:00 until a clip arrives, since ChatAudio leaves the times alone before that.
        var (elapsed, total) = (Time(), Time());
        var slider = new Slider
        {
            Name = "VoicePosition",
            Height = 44,
            KnobRadius = 10,
            FillColor = frame.Highlight,
            TrackColor = frame.Ink.WithAlpha(0.25f),
        };
        var player = new ChatAudio(source, slider, elapsed, total, play, pause);
        play.OnClick = pause.OnClick = player.TogglePlayPause;
        frame.Caption.Padding = (16, 6);

        var times = new Row { Justify = Align.Stretch, Padding = (10, 0), Children = { elapsed, total } };
        var body = frame.Body(new Column
        {
            Width = 500,
            Padding = new Insets(8, 10, 20, 10),
            Components = { source, player },
            Children = { frame.Caption, new Row { Children = { play, pause, new Column { Grow = 1, Children = { slider, times } } } } },
        });
        // The message gets the same source that the player watches, so a clip put there reaches
        // the controls without further wiring.
        return frame.Line("Voice", body, frame.Parts with { audioContainer = source });

        RoundButton Control(MaterialIconKind icon, string name) => new(icon) { Name = name, Icon = { Color = frame.Ink, Square = 64 } };

        Label Time() => new("0:00") { FontSize = 22, Color = frame.Ink.WithAlpha(0.75f) };
    }

    public static SceneObject Contact(Node node)
    {
        var frame = new BubbleFrame(node, node.IsSentByPartner);
        var avatar = new Avatar(88);
        var name = new ThemedLabel(TextRole.Strong) { Color = frame.Ink, Grow = 1, MaxLines = 2 };
        var action = new ThemedLabel(TextRole.Strong);
        // The name, avatar and action go in without content of their own, and the component holds
        // them together with the node.
        var card = new ChatVcf(node, name, avatar, action);
        var contact = new Row { Spacing = 20, Children = { avatar, name } };
        return frame.Line("Contact", Card(frame, contact, action, "OpenContact", card.OnClick).With(card));
    }

    public static SceneObject WebPage(Node node)
    {
        // Stands on the partner's side whatever the node says of its sender, unlike the other two.
        var frame = new BubbleFrame(node, fromPartner: true);
        var page = new ChatWebview(node);
        var banner = new Box
        {
            Height = 150,
            Radius = 18,
            Gradient = new Gradient(Palette.BubbleLight, Palette.Header),
            Children = { new Icon(MaterialIconKind.Web, 84) { Color = Palette.Text } },
        };
        var action = new LocalizedLabel("Seite öffnen", TextRole.Strong);
        return frame.Line("WebPage", Card(frame, banner, action, "OpenWebPage", page.OnClick).With(page));
    }

    // Something to look at, over a rule and the one thing to do with it.
    private static Button Card(BubbleFrame frame, SceneObject subject, Label action, string name, Action onClick)
    {
        (action.Color, action.TextAlign, action.ShrinksToFit) = (frame.Highlight, Align.Center, true);
        var rule = new Box { Height = 2, Color = frame.Ink.WithAlpha(0.15f) };
        // The whole card is the button, so a tap on the picture or caption does the same as one on
        // the action text. Body returns the type it was given, which lets the callers attach their
        // component to the button.
        return frame.Body(new Button
        {
            Name = name,
            Width = 460,
            Padding = 22,
            OnClick = onClick,
            Children = { new Column { Spacing = 16, Children = { frame.Caption, subject, rule, action } } },
        });
    }
}
