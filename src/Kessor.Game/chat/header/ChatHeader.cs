/*
 * Builds the bar above a chat and keeps the partner's avatar, name and online label current. Build
 * hands the same three elements to the layout and to the ChatHeader component, which fills them on
 * creation and then listens for changes. Each change ends in Refresh, which reads the partner of
 * the open chat anew.
 */
namespace Kessor.Chat;

/// <summary>Shows who the chat is with, and follows the changes that the story makes to them.</summary>
public sealed class ChatHeader(Image avatar, Label name, SceneObject online) : Component
{
    public static Header Build()
    {
        // Both lead to the chat list and both stay children of the header; Chatbackbutton switches
        // between them.
        var (back, urgentBack) = (Header.BackButton(SceneNames.Chatlist), Header.BackButton(SceneNames.Chatlist));
        urgentBack.Icon.Color = Palette.AccentText;
        urgentBack.Add(new Box
        {
            Name = "Elsewhere",
            Anchors = Anchors.TopRight,
            Margin = 12,
            Square = 24,
            Radius = Corners.Round,
            Color = Palette.Gold,
        });

        var avatar = new Avatar(84);
        var name = new ThemedLabel(TextRole.Heading) { FontSize = 34, MaxLines = 1 };
        var online = new LocalizedLabel("Online", TextRole.Secondary) { FontSize = 24 };
        var change = new ChangeScene();
        return new Header
        {
            Spacing = 0,
            Components = { new Chatbackbutton(back, urgentBack), new ChatHeader(avatar, name, online), change },
            Children =
            {
                back,
                urgentBack,
                new Button
                {
                    Name = "Partner",
                    Grow = 1,
                    Radius = Metrics.Radius,
                    Padding = 8,
                    OnClick = () => change.OnClick(SceneNames.Profil),
                    Children = { new Row { Spacing = 20, Children = { avatar, new Column { Grow = 1, Children = { name, online } } } } },
                },
            },
        };
    }

    protected override void OnCreated()
    {
        var partners = ChatTypeController.Instance;
        // The arguments are ignored, so a change to another partner only repeats the current
        // display.
        Listen(partners.onChangeAvatar, (_, _) => Refresh());
        Listen(partners.onChangeName, (_, _) => Refresh());
        Listen(partners.onChangeOnline, (_, _) => Refresh());
        Refresh();
    }

    private void Refresh()
    {
        var partner = SessionData.CurrentChatType is { } open ? Chats.Partner(open.id) : null;
        name.Text = LocalizedText.Translate(partner?.name);
        // A null partner fails the pattern too, so the label hides without an open chat, and for a
        // group even when its online flag is set.
        online.Active = partner is { online: true, is_groupchat: false };
        Chats.ShowAvatar(partner, avatar);
    }
}
