/*
 * Checks where the layout puts objects, how rich text is parsed, and that odd text breaks neither.
 * Layout tests show a tree and read Rect, which is in scene units on a surface of 800 by 1600.
 * After a later change they call Step first, so that the layout can follow. The rich text tests
 * call the parser directly and need no scene.
 */
using CsCheck;

namespace Kessor.Tests;

public sealed class LayoutTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Anchors_margins_and_aspect_ratios_place_an_object_in_its_parent()
    {
        (SceneObject Object, Rect Expected)[] cases =
        [
            (new() { Margin = 10 }, new(10, 10, 780, 1580)),
            (new() { Anchors = Anchors.Bottom, Height = 100, Margin = (20, 30) }, new(20, 1470, 760, 100)),
            (new() { Anchors = Anchors.TopRight, Square = 50, Margin = 8 }, new(742, 8, 50, 50)),
            (new() { Anchors = Anchors.Center, Padding = 5, Children = { new SceneObject { Square = 90 } } }, new(350, 750, 100, 100)),
            (new() { Anchors = Anchors.Top, MaxWidth = 400, AspectRatio = 2 }, new(200, 0, 400, 200)),
            (new() { AspectRatio = 2, AspectMode = AspectMode.FitInParent }, new(0, 600, 800, 400)),
            (new() { AspectRatio = 1, AspectMode = AspectMode.EnvelopeParent }, new(-400, 0, 1600, 1600)),
        ];
        // The parent is the full 800 by 1600. At the top right, a square of 50 with margin 8
        // starts at 800 - 50 - 8 = 742. Fitting a ratio of 2 gives 800 by 400, centred at y = 600;
        // enveloping a ratio of 1 gives 1600 by 1600, which starts at x = -400.
        host.Show(cases.Select(it => it.Object));

        Assert.Equal(cases.Select(it => it.Expected), cases.Select(it => it.Object.Rect));
    }

    [Fact]
    public void A_row_wraps_its_growing_text_and_the_column_around_it_follows_each_change()
    {
        var text = new Label("short") { Grow = 1 };
        var (left, right, below) = (new SceneObject { Square = 20 }, new SceneObject { Square = 100 }, new SceneObject { Grow = 1 });
        host.Show(new Column { Spacing = 10, Children = { new Row { Spacing = 5, Children = { left, text, right } }, below } });
        // The text gets what is left: 800 - 20 - 100 - 2 * 5 = 670. The row is as high as its
        // tallest child, 100, which centres the left square at 40 and starts the object below at
        // 110.
        Assert.Equal((670, new Rect(700, 0, 100, 100), 40), (text.Rect.Width, right.Rect, left.Rect.Y));
        Assert.Equal(new Rect(0, 110, 800, 1490), below.Rect);

        text.Text = string.Concat(Enumerable.Repeat("many words ", 30));
        right.Active = false;
        host.Step();
        // An inactive child gives up its width and its spacing too: 800 - 20 - 5 = 775.
        Assert.Equal(775, text.Rect.Width);
        Assert.InRange(text.Rect.Height, 200, 320);
        Assert.Equal(text.Rect.Height + 10, below.Rect.Y);
    }

    /// <summary>
    /// A tag without its partner, of an unknown kind or with an unreadable value stays visible, and
    /// so does the closing tag that belongs to it. Overlapping pairs, as in the last case, are
    /// still both read.
    /// </summary>
    [Theory]
    [InlineData("<b>a</b><br><i>b</i>", "a\nb")]
    [InlineData("I <3 you > all", "I <3 you > all")]
    [InlineData("<b>open <blink>x</blink></i>", "<b>open <blink>x</blink></i>")]
    [InlineData("<color=nope>a</color><color=#f00>b</color>", "<color=nope>a</color>b")]
    [InlineData("<b><i>a</b>b</i>", "ab")]
    public void Rich_text_shows_what_it_cannot_read_as_written(string text, string shown) => Assert.Equal(shown, RichText.Strip(text));

    [Fact]
    public void Tags_nest_and_sizes_are_clamped()
    {
        var spans = RichText.Parse("<size=1e9>a<b><size=-500>b</size>c</b></size><size=50%>d</size>", new TextStyle(30, Color.White));

        // The spans are a, b, c and d. 1e9 is cut to the largest size and -500 to the smallest, c
        // returns to the size around it, and d is 50% of the base size 30.
        Assert.Equal([RichText.LargestSize, RichText.SmallestSize, RichText.LargestSize, 15], spans.Select(span => span.Style.Size));
        Assert.Equal([false, true, true, false], spans.Select(span => span.Style.Weight == FontWeight.Bold));
    }

    [Fact]
    public void No_text_makes_a_label_or_a_field_throw()
    {
        // Halves of tags, control characters, a lone surrogate, joiners, right-to-left text and a
        // combining accent, which random joining turns into broken combinations.
        string[] pieces =
            ["<b>", "</b>", "<size=", "</size>", "<color=#", "</color>", ">", "%", "9", "NaN", "<br>", "\n", "\r", " ",
                "\0", "\ud83d", "👨‍👩‍👧", "\u200d", "\ufe0f", "שלום", "\u202e", "e\u0301"];
        var (label, field) = (new Label { MaxLines = 3, Width = 90, Anchors = Anchors.Center }, new InputField { Anchors = Anchors.Top });
        host.Show(label, field);
        field.Focus();

        // One thread only, because all samples write to the same label, field and host.
        Gen.Int[0, pieces.Length - 1].Select(index => pieces[index]).Array[0, 12].Sample(
            parts =>
            {
                label.Text = field.Text = string.Concat(parts);
                host.Press(Key.Left, KeyModifiers.Shift);
                host.TapAt(new Vector2(30, 20));
                host.Draw();
                Assert.Empty(host.Errors);
            },
            iter: 400,
            threads: 1);
    }
}
