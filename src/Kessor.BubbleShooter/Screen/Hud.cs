/*
 * Shows a level's title, goals and score, and passes the score on to the star bar. Begin sets
 * everything up for a level; after that ShowGoals and CountTo keep it current. The goal labels are
 * made once per level and paired with their goals, so ShowGoals only rewrites text. Each score
 * goes through ShowScore, which remembers it as the start of the next count.
 */
namespace Kessor.BubbleShooter;

/// <summary>The bar above the field: pause button, level and score, and below them the goals and the way to the stars.</summary>
internal sealed class Hud : Column
{
    private readonly ShooterParts parts;
    private readonly Label title;
    private readonly Label score;
    private readonly Row goals = new() { Spacing = 12 };
    private readonly StarProgress stars;
    private readonly List<(Goal Goal, Label Count)> counts = [];
    private int shownScore;

    public Hud(ShooterParts parts, Action onPause)
    {
        (this.parts, title, score) = (parts, parts.Heading(""), parts.Heading(""));
        (title.Anchors, score.Anchors, score.TextAlign, score.Name) = (Anchors.Center, Anchors.CenterRight, Align.End, "Score");
        stars = new StarProgress(parts.Palette) { Grow = 1 };
        var pause = parts.IconButton("Pause", Glyph.Pause, onPause, Key.Escape);
        (pause.Anchors, pause.Offset) = (Anchors.CenterLeft, new Vector2(-18, 0));
        (Color, Padding) = (parts.Palette.Bar, new Insets(32, 4, 32, 16));
        Add(new SceneObject { Height = 88, Children = { pause, title, score } });
        Add(new Row { Height = 64, Spacing = 28, Children = { goals, stars } });
    }

    public void Begin(Level level)
    {
        title.Text = parts.LevelTitle(level.Number);
        // The old labels go with their pills, so the list has to be emptied too, or ShowGoals
        // would go on writing to them.
        counts.Clear();
        goals.DestroyChildren();
        foreach (var goal in level.Goals)
        {
            counts.Add((goal, parts.Heading("", 30)));
            goals.Add(parts.GoalPill(goal, counts[^1].Count, 46));
        }

        ShowGoals(level.Board);
        stars.Begin(level);
        // A count still running from the last level would overwrite the 0. The stars come first
        // because ShowScore needs their scores.
        score.CancelTweens();
        ShowScore(0);
    }

    public void ShowGoals(Board board)
    {
        foreach (var (goal, count) in counts)
            count.Text = goal.RemainingOn(board) is > 0 and var remaining ? parts.Number(remaining) : "✓";
    }

    public void CountTo(int target, float seconds = 0.5f)
    {
        score.CancelTweens();
        // Steps are rounded to tens, so 123.4 shows as 120. The points in Scoring are all
        // multiples of ten, so the count still ends on its target.
        score.TweenValue(shownScore, target, seconds, value => ShowScore((int)MathF.Round(value / 10) * 10)).Eased(Ease.OutQuad);
    }

    private void ShowScore(int value)
    {
        (shownScore, score.Text) = (value, parts.Number(value));
        stars.Show(value);
    }
}
