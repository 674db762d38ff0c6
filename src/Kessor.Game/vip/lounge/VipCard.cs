/*
 * Builds the whole card in its constructor from a manifest item: a week badge, a round type icon,
 * the name and a gold button that calls the given action. Only audio cards change afterwards, as a
 * component added by FollowPlayback rewrites the button's text in each frame.
 */
using static Kessor.UI.LocalizedText;
using static Kessor.Vip.LoungeStyle;

namespace Kessor.Vip;

/// <summary>One item of a week: its kind, its name and the button that opens it.</summary>
public sealed class VipCard : Box
{
    public VipCard(VipItem item, int week, Action open)
    {
        (Name, Height, Color, Radius, BorderColor, BorderWidth) = ("Card", 500, ColPanel, LoungeStyle.Radius, ColGold, Outline);

        var name = Centred(VipManifest.DisplayName(item), 38, ColGold);
        name.MaxLines = 2;
        var action = Centred(Translate(VipManifest.ButtonLabel(item)), 32, ColOnGold);
        var button = new Button { Name = "Button", Color = ColGold, Radius = LoungeStyle.Radius, OnClick = open, Children = { action } };
        // The offsets depend on the height of 500: the name ends at 232 + 120 = 352 and the button
        // starts at 500 - 34 - 100 = 366, which leaves 14 between them.
        Children.Add(
        [
            Outlined("Badge", Centred(Format("Woche {0}", week), 26, ColCream), LoungeStyle.Radius, Outline)
                .At(Anchors.TopLeft, new Insets(28, 22), 180, 54),
            Outlined("Icon", Centred(Translate(VipManifest.TypeShort(item.type)), 26, ColGold), Corners.Round, 9)
                .At(Anchors.TopCenter, new Insets(Top: 88), 126, 126),
            name.At(Anchors.Top, new Insets(40, 232, 40), height: 120),
            button.At(Anchors.Bottom, new Insets(36, 0, 36, 34), height: 100),
        ]);

        if (item.Kind == VipItemKind.Audio)
            FollowPlayback(action, VipManifest.ResolveUrl(item));
    }

    private static Box Outlined(string name, Label text, Corners radius, float outline)
    {
        text.ShrinksToFit = true;
        return new Box { Name = name, Radius = radius, BorderColor = ColGold, BorderWidth = outline, Padding = (16, 0), Children = { text } };
    }

    // A clip also stops without a tap on its card: it ends, fails to load, or gives way to another item.
    private void FollowPlayback(Label action, string url)
    {
        // The idle text is read once, before the first frame can overwrite it. The address must
        // equal the one the lounge plays, so both take it from ResolveUrl.
        var (play, stop) = (action.Text, Translate("Stopp"));
        Components.Add(new EachFrame(() => action.Text = VipMediaPlayer.IsAudioPlaying(url) ? stop : play));
    }
}
