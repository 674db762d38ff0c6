/*
 * Begin rebuilds the bar and its stars for a level, and Show fills it. Begin has to come first,
 * since Show divides by the score of the last star, which marks the full bar.
 */
namespace Kessor.BubbleShooter;

/// <summary>A bar that fills with the score, with each star at the score that earns it.</summary>
internal sealed class StarProgress(ShooterPalette palette) : SceneObject
{
    private const float StarSize = 48;

    private readonly List<(int Score, Icon Star)> stars = [];
    private ProgressBar bar = new();

    public void Begin(Level level)
    {
        DestroyChildren();
        stars.Clear();
        Height = StarSize;
        bar = Add(new ProgressBar { Anchors = Anchors.Middle, Height = 14, FillColor = ShooterPalette.Gold, TrackColor = palette.Veil });
        foreach (var score in level.StarScores)
        {
            var star = new Icon(Glyph.Star, StarSize) { Color = Color.Lerp(palette.Bar, palette.Text, 0.35f) };
            var rim = new Icon(Glyph.Star, StarSize + 18) { Color = palette.Bar };
            // With 2000 for the last star, one at 500 sits a quarter of the way along.
            var at = new Vector2((float)score / level.StarScores[^1], 0.5f);
            bar.Add(new SceneObject { Anchors = new Anchors(at, at, new Vector2(0.5f)), Children = { rim, star } });
            stars.Add((score, star));
        }

        // The last star is centred on the bar's end and would otherwise stick out by half its
        // width.
        bar.Margin = new Insets(Right: StarSize / 2);
    }

    public void Show(int score)
    {
        bar.Value = (float)score / stars[^1].Score;
        // Gold also marks a star as earned, so its animation plays once, though Show runs at each
        // step of a count.
        foreach (var (_, star) in stars.Where(it => score >= it.Score && it.Star.Color != ShooterPalette.Gold))
        {
            star.Color = ShooterPalette.Gold;
            star.TweenValue(1.9f, 1, 0.5f, scale => star.Scale = scale).Eased(Ease.OutBack);
        }
    }
}
