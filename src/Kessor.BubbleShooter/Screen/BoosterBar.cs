/*
 * Builds one round button per booster in the constructor and keeps its parts in a dictionary, so
 * that Show can repaint them in place. Taps go out through the onTap callback, and nothing here
 * changes the number owned. The bar does not watch the stock or the round, so Show has to be
 * called after either changes.
 */
namespace Kessor.BubbleShooter;

/// <summary>The four booster buttons, each with the number owned, or a plus when there is none.</summary>
internal sealed class BoosterBar : Row
{
    private readonly ShooterParts parts;
    private readonly Dictionary<Booster, (Button Button, Box Badge, Label Count)> slots = [];

    public BoosterBar(ShooterParts parts, Action<Booster> onTap)
    {
        this.parts = parts;
        (Color, Height, Spacing, Justify) = (parts.Palette.Bar, 164, 44, Align.Center);
        foreach (var booster in Enum.GetValues<Booster>())
        {
            var count = parts.Heading("", 24);
            count.Color = parts.Palette.Bar;
            var badge = new Box { MinWidth = 42, Height = 42, Padding = (8, 0), Radius = Corners.Round, Children = { count } };
            (badge.Anchors, badge.Offset) = (Anchors.BottomRight, new Vector2(10, 4));
            var button = new Button { Name = booster.ToString(), Color = parts.Palette.Water, Radius = Corners.Round };
            (button.BorderColor, button.OnClick) = (ShooterPalette.Gold, () => onTap(booster));
            button.Add(Picture(booster, 78));
            // The badge lies over the button's corner, and a tap there has to reach the button.
            badge.IgnoresPointer = true;
            Add(new SceneObject { Square = 116, Children = { button, badge } });
            slots[booster] = (button, badge, count);
        }
    }

    /// <summary>
    /// Without a bubble of its own, a booster gets the crosshairs at 92% of the size: about 71.8
    /// for 78.
    /// </summary>
    public static SceneObject Picture(Booster booster, float size) =>
        booster.Bubble is { } bubble ? new BubbleIcon(bubble, size) : new Icon(Glyph.CrosshairsGps, size * 0.92f);

    public void Show(Round round)
    {
        foreach (var (booster, (button, badge, count)) in slots)
        {
            var owned = ShooterPreferences.Owned(booster);
            count.Text = owned > 0 ? parts.Number(owned) : "+";
            badge.Color = owned > 0 ? parts.Palette.Text : ShooterPalette.Gold;
            button.BorderWidth = round.Armed == booster || (booster == Booster.SuperAim && round.HasSuperAim) ? 6 : 0;
        }
    }
}
