/*
 * Builds the lounge as one scene tree around a VipLoungeController. The tab row, card scroller,
 * status label and spinner are made empty, handed to the controller and then placed in the tree,
 * so controller and screen share the same objects. Status and spinner start switched off. The
 * other methods make the parts that stay fixed: header, welcome, captions and icons.
 */
using static Kessor.UI.LocalizedText;
using static Kessor.Vip.LoungeStyle;

namespace Kessor.Vip;

/// <summary>The members' lounge: a welcome, a tab for each week so far, and the cards of the chosen one.</summary>
public static class VipScreen
{
    private const string CrownPicture = "UI/Images/Homescreen/homescreen_icon_vip";
    private const string HomePicture = "UI/Images/Chatlist/home-05415b";

    public static SceneObject Build()
    {
        var tabs = new Row { Name = "Tabs", Spacing = 20, Padding = new Insets(Right: 20) };
        var content = new Column { Name = "Content", Spacing = 28, Padding = new Insets(Top: 6, Bottom: 30) };
        var cards = new ScrollView(content) { Name = "Scroll" };
        var status = Centred("", 32, ColCream);
        (status.Name, status.Active) = ("Status", false);
        var spinner = new Spinner(110) { Name = "Spinner", Color = ColGold, Active = false };
        // The controller must exist before the tree, because the header takes its GoHome as click
        // handler and the box takes it as a component.
        var lounge = new VipLoungeController(tabs, cards, status, spinner) { webViewTemplate = InAppWebView.Build };

        // The top offsets are stacked by hand: the welcome starts at 200 and is 180 high, so it
        // ends at 380, just above the line at 390; the tabs end at 446 + 110 = 556 and the cards
        // begin at 610. A taller part means moving all that lies below it.
        return PhoneScreen.Build(new Box
        {
            Name = "Lounge",
            Color = ColBackground,
            Components = { lounge },
            Children =
            {
                Header(lounge.GoHome).At(Anchors.Top, new Insets(Top: 90), height: 90),
                Welcome().At(Anchors.Top, new Insets(30, 200, 30), height: 180),
                Centred(Translate("Du findest hier jede Woche Neuigkeiten!"), 30, ColCream)
                    .At(Anchors.Top, new Insets(30, 390, 30), height: 50),
                Caption(Translate("Woche"), 38, ColCream).At(Anchors.TopLeft, new Insets(40, 460), 180, 70),
                new ScrollView(tabs) { Name = "TabsViewport", Horizontal = true, Vertical = false }
                    .At(Anchors.Top, new Insets(220, 446, 20), height: 110),
                cards.At(Anchors.Fill, new Insets(30, 610, 30, 30)),
                status.At(new Anchors(new Vector2(0.1f, 0.4f), new Vector2(0.9f, 0.6f), new Vector2(0.5f)), 0),
                spinner,
            },
        });
    }

    private static SceneObject Header(Action goHome) => new()
    {
        Name = "Header",
        Children =
        {
            Emblem("Crown", CrownPicture, Color.White).At(Anchors.TopLeft, new Insets(30, 10), 64, 64),
            Caption(Translate("MEMBER-LOUNGE"), 40, ColGold).At(Anchors.TopLeft, new Insets(110, 12), 460, 60),
            new Button
            {
                Name = "Home",
                Radius = Corners.Round,
                Padding = 12,
                Shortcut = Key.Escape,
                OnClick = goHome,
                Children = { Emblem("House", HomePicture, ColGold) },
            }.At(Anchors.TopRight, new Insets(Top: -4, Right: 18), Metrics.Touch, Metrics.Touch),
        },
    };

    private static Label Welcome()
    {
        var welcome = Centred(Translate("WILLKOMMEN IN DER MEMBER-LOUNGE!"), 52, ColGold);
        welcome.Weight = FontWeight.Bold;
        return welcome;
    }

    private static Label Caption(string text, float size, Color color) => new(text) { FontSize = size, Color = color, ShrinksToFit = true };

    private static Image Emblem(string name, string path, Color tint)
    {
        // Without a picture the image becomes a plain gold block, so the home button stays
        // visible; with one, the background is clear and only the tinted picture shows.
        var picture = Run.Resources.Picture(path);
        return new Image { Name = name, Picture = picture, Tint = tint, Color = picture is null ? ColGold : Color.Clear };
    }
}
