/*
 * Lays out the chat list: a header with the balance above a scrolling column. `Chatlist` fills
 * that column by calling `Row` for each listed partner, and the `ChatlistItem` in each row later
 * fills in its texts and picture.
 */
namespace Kessor.Screens;

/// <summary>The list of conversations.</summary>
public static class ChatlistScreen
{
    /// <summary>
    /// `Row` is handed over as a function, so no row is built until `Chatlist` first runs.
    /// </summary>
    public static SceneObject Build() => PhoneScreen.App(
        new Header("Chats") { Children = { new BalancePill() } },
        new ScrollView(new Column { Name = "Chatlist", Components = { new Chatlist(Row) } }));

    private static Button Row(ChatType partner, bool isActive)
    {
        var avatar = new Avatar(112);
        var name = new ThemedLabel(TextRole.Strong) { FontSize = 32, MaxLines = 1 };
        var preview = new ThemedLabel(TextRole.Secondary) { MaxLines = 1 };
        // One instance serves both as click handler and as component; as a component it gets the
        // first run in which it fills the still empty labels.
        var item = new ChatlistItem(partner, avatar, name, preview);
        return new Button
        {
            Name = $"Chat_{partner.id}",
            Color = isActive ? Palette.Bubble : Color.Clear,
            Padding = (Metrics.Side, 24),
            OnClick = item.onClick,
            Components = { item },
            Children =
            {
                new Row
                {
                    // The text column grows into the space left beside the avatar and the badge.
                    Spacing = 26,
                    Children =
                    {
                        avatar,
                        new Column { Grow = 1, Spacing = 6, Children = { name, preview } },
                        isActive ? new Box { Name = "Badge", Square = 28, Radius = Corners.Round, Color = Palette.AccentText } : null,
                    },
                },
            },
        };
    }
}
