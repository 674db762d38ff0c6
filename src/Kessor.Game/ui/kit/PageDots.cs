namespace Kessor.UI;

/// <summary>A dot for each page of a pager, drawn out for the one that is shown. A single page needs none.</summary>
public sealed class PageDots : Row
{
    private (int Page, int Count) shown;

    public PageDots() => (Justify, Spacing, Clip) = (Align.Center, 16, true);

    public void Show(int page, int count)
    {
        if ((page, count) == shown)
            return;

        shown = (page, count);
        DestroyChildren();
        Children.Add(Enumerable.Range(0, count > 1 ? count : 0).Select(at => Dot(isShown: at == page)));
    }

    private static Box Dot(bool isShown) => new()
    {
        Width = isShown ? 40 : 16,
        Height = 16,
        Radius = Corners.Round,
        Color = isShown ? Palette.AccentText : Palette.Text.WithAlpha(0.3f),
    };
}
