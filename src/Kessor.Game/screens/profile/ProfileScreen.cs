/*
 * Lays out the profile as a scrolling page of pictures, texts, links, members and gallery, with
 * the lightbox passed in after it. The builders read no partner themselves: they create labels,
 * images and empty containers and hand them to components that fill them. The link and member
 * lists take the partner from SessionData.CurrentChatType on their first run and call LinkRow or
 * MemberRow for each row. A label or container must therefore be both passed to its component and
 * placed among the children.
 */
namespace Kessor.Screens;

/// <summary>The profile of the current partner or group: who they are, their links, members and pictures.</summary>
public static class ProfileScreen
{
    private const float TeaserHeight = 380;
    private const float AvatarSize = 200;

    public static SceneObject Build() => PhoneScreen.App(
        new Header("Profil", SceneNames.Chat),
        new ScrollView(new Column
        {
            Children =
            {
                Pictures(),
                new Column
                {
                    Padding = new Insets(Metrics.Side, 12, Metrics.Side, Metrics.Side),
                    Spacing = Metrics.Gap,
                    Children = { About(), Links(), Members(), Gallery() },
                },
            },
        }),
        Lightbox.Build());

    /// <summary>
    /// The area is 380 + 200 / 2 = 480 high. The teaser takes the upper 380 and the avatar stands
    /// at the bottom edge, so about half of it overlaps the teaser. The box around the avatar has
    /// the page's background colour and a padding of 8, which draws a rim against the picture.
    /// </summary>
    private static SceneObject Pictures()
    {
        var teaser = new Image
        {
            Name = "Teaser",
            Anchors = Anchors.Top,
            Height = TeaserHeight,
            Fit = ImageFit.Cover,
            Color = Palette.Bubble,
        };
        var avatar = new Avatar(AvatarSize) { Name = "Avatar" };
        return new SceneObject
        {
            Height = TeaserHeight + AvatarSize / 2,
            Components = { new ChatTypeTeaser(teaser), new ChatTypeAvatar(avatar) },
            Children =
            {
                teaser,
                new Box
                {
                    Anchors = Anchors.BottomCenter,
                    Padding = 8,
                    Radius = Corners.Round,
                    Color = Palette.Background,
                    Children = { avatar },
                },
            },
        };
    }

    private static Column About()
    {
        var name = new ThemedLabel(TextRole.Title) { FontSize = 46, TextAlign = Align.Center };
        var online = new ThemedLabel(TextRole.Secondary) { TextAlign = Align.Center };
        var description = new ThemedLabel { FontSize = 28, Color = Palette.Muted, TextAlign = Align.Center, Margin = (16, 12) };
        return new Column
        {
            Spacing = 4,
            Children = { name, online, description },
            Components = { new ChatTypeName(name), new ChatTypeOnline(online), new ChatTypeDesc(description) },
        };
    }

    /// <summary>
    /// ChatTypeLinkList switches between the two children: the rows show when there is a link, the
    /// notice when there is none.
    /// </summary>
    private static Column Links()
    {
        var rows = Card.OfRows();
        var none = Nothing(MaterialIconKind.LinkVariantOff, "Keine Links");
        return new Column { Name = "Links", Children = { rows, none }, Components = { new ChatTypeLinkList(LinkRow, rows, none) } };
    }

    private static SceneObject LinkRow(Link link)
    {
        var row = new MenuRow(MaterialIconKind.LinkVariant, "") { Name = $"Link_{link.id}" };
        // The row serves as both label holder and button. SetLink fills in the text that was left
        // empty above, sets the click action and disables the row if the address is blank.
        row.AddComponent(new LinkItem(row.Label, row)).SetLink(link);
        return row;
    }

    /// <summary>
    /// The component sits on the column that holds the headline too, because it hides its own
    /// object when there are no members. On the card of rows it would leave the headline standing
    /// alone.
    /// </summary>
    private static Column Members()
    {
        var rows = Card.OfRows();
        var headline = new LocalizedLabel("Mitglieder", TextRole.Strong) { Margin = new Insets(Left: 8, Top: 8) };
        return new Column { Spacing = 16, Children = { headline, rows }, Components = { new CurrentChatGroupMemberList(MemberRow, rows) } };
    }

    private static SceneObject MemberRow(ChatType member)
    {
        var avatar = new Avatar(80);
        var name = new ThemedLabel { Grow = 1, MaxLines = 1 };
        var arrow = new Icon(MaterialIconKind.ChevronRight, 40) { Color = Palette.Muted };
        var item = new CurrentChatGroupMemberItem(avatar, name);
        // This may run before the item is attached to the button, since it touches only the avatar
        // and label given to its constructor. The item's OnClick makes this member the current
        // partner and loads the profile scene again.
        item.SetChatType(member);
        return new Button
        {
            Radius = Metrics.Radius - 8,
            Padding = (20, 12),
            OnClick = item.OnClick,
            Components = { item },
            Children = { new Row { Spacing = Metrics.Gap, Children = { avatar, name, arrow } } },
        };
    }

    /// <summary>
    /// The notice stands beside the grid and not in it, so it takes up none of the three columns'
    /// cells.
    /// </summary>
    private static Column Gallery()
    {
        var none = Nothing(MaterialIconKind.ImageOffOutline, "Keine Bilder");
        var grid = new Grid(columns: 3) { Name = "Gallery", Spacing = new Vector2(8), Components = { new UserProfileGallery(none) } };
        return new Column { Children = { grid, none } };
    }

    /// <summary>
    /// Shared by the link and gallery sections. It only builds the row; the component that receives
    /// it controls when it shows.
    /// </summary>
    private static Row Nothing(MaterialIconKind icon, string key) => new()
    {
        Height = Metrics.Touch,
        Justify = Align.Center,
        Spacing = 16,
        Children = { new Icon(icon, 40) { Color = Palette.Muted }, new LocalizedLabel(key, TextRole.Secondary) },
    };
}
