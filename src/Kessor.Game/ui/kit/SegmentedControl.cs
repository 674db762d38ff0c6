namespace Kessor.UI;

/// <summary>
/// A track of equally wide buttons, each named after its German key, of which one is lit: by <see cref="Select"/>, or by a
/// <see cref="ChoiceSelector"/> with <see cref="ChoiceSelector.usePalette"/>.
/// </summary>
public sealed class SegmentedControl : Row
{
    public SegmentedControl(params IEnumerable<string> keys)
    {
        (Color, Radius, Padding, Spacing) = (Palette.Header, 26, 6, 4);
        Segments = [.. keys.Select(key => Add(Segment(key)))];
        Select(-1);
    }

    public IReadOnlyList<Button> Segments { get; }

    /// <summary>Gives a button and its first label the colours of a lit or an unlit segment.</summary>
    public static void Light(Button segment, bool isLit)
    {
        segment.Color = isLit ? Palette.Accent : Color.Clear;
        segment.GetInChildren<Label>()?.Color = isLit ? Palette.On(Palette.Accent) : Palette.Muted;
    }

    /// <summary>Lights one segment; an index that none has lights none.</summary>
    public void Select(int index)
    {
        foreach (var (place, segment) in Segments.Index())
            Light(segment, place == index);
    }

    private static Button Segment(string key) => new()
    {
        Name = key,
        Grow = 1,
        Height = 80,
        Radius = 20,
        Padding = (12, 0),
        Children = { new LocalizedLabel(key, TextRole.Strong) { FontSize = 27, TextAlign = Align.Center, ShrinksToFit = true } },
    };
}
