/*
 * Plays pointer, key and text input into a headless host and checks which control reacts. Buttons
 * from Counter and the field's OnSubmit all raise the same clicks counter, so a test reads from
 * one number whether anything fired. Pointer positions are screen points, whereas scroll positions
 * and heights are in the scene's own units. A new instance for each test starts with clicks at
 * zero.
 */
namespace Kessor.Tests;

public sealed class InputTests : IDisposable
{
    private static readonly Vector2 Middle = new(225, 450);

    private readonly HeadlessHost host = new();
    private int clicks;

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_drag_scrolls_with_momentum_and_does_not_fire_the_button_under_it()
    {
        var view = new ScrollView(new Column { Children = { Enumerable.Range(0, 60).Select(_ => Counter(height: 100)) } });
        host.Show(view);

        host.Drag(Middle, Middle - new Vector2(0, 200));
        var released = view.Position.Y;
        host.Advance(3);
        Assert.Equal(0, clicks);
        // The drag covers 200 screen points, which come out as 300 to 420 scene units. The
        // position is read at release, so what follows is momentum alone.
        Assert.InRange(released, 300, 420);
        Assert.True(view.Position.Y > released + 200);
        Assert.DoesNotContain(view.Content.Children, it => ((Button)it).IsPressed);

        host.Wheel(Middle, 100);
        host.Advance(1);
        Assert.Equal(1, view.VerticalNormalizedPosition);

        // Moving by a single point in each direction still counts as a tap.
        host.Drag(Middle, Middle + Vector2.One);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void What_covers_clips_or_disables_a_button_keeps_taps_and_shortcuts_from_it()
    {
        var button = Counter();
        var (group, cover) = (new SceneObject { Children = { button } }, new SceneObject { CatchesPointer = true });
        host.Show(group, cover);
        (Action Change, int Clicks)[] steps =
        [
            (() => { }, 0),
            (() => cover.IgnoresPointer = true, 2),
            (() => group.Interactable = false, 0),
            (() => (group.Interactable, group.Anchors, group.Height, button.Anchors, button.Height) =
                (true, Anchors.Top, 10, Anchors.Top, 1600), 2),
            (() => group.Clip = true, 0),
        ];

        // The changes add up from row to row. A count of 2 means that both the tap and Escape
        // arrived, 0 that neither did. In the fourth row the 1600 high button sticks out of its 10
        // high group and still reacts; clipping the group then takes both ways in from it.
        foreach (var (change, expected) in steps)
        {
            change();
            clicks = 0;
            host.Step();
            host.TapAt(Middle);
            host.Press(Key.Escape);
            Assert.Equal(expected, clicks);
        }
    }

    [Fact]
    public void A_press_that_ends_elsewhere_or_becomes_a_pinch_is_no_tap()
    {
        host.Show(new Column { Children = { Counter(height: 1000) } });
        // The press starts on the button but is released below its 1000 units.
        host.Drag(Middle, new Vector2(225, 890));
        host.Pinch(Middle, 50, 200);

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_field_edits_whole_characters_selects_uses_the_clipboard_and_keeps_its_limit()
    {
        var field = new InputField { Name = "Field", Anchors = Anchors.Top, MaxLength = 16, OnSubmit = () => clicks++ };
        host.Show(field);
        host.Type("unfocused");
        host.Tap("Field");
        host.Type("ab cd👨‍👩‍👧");
        // One Backspace removes the whole joined family, though it consists of several code
        // points.
        host.Press(Key.Backspace);
        Assert.Equal("ab cd", field.Text);

        // Selects the last word, so cutting leaves "ab " and pasting at the start gives "cdab ".
        host.Press(Key.Left, KeyModifiers.Shift | KeyModifiers.Command);
        host.Press(Key.X, KeyModifiers.Command);
        host.Press(Key.Home);
        host.Press(Key.V, KeyModifiers.Command);
        Assert.Equal(("cdab ", "cd"), (field.Text, host.Device.Clipboard));

        // Enter arrives while a composition is open, so it must not submit.
        host.Send(new InputEvent.Composition("´"), new InputEvent.KeyDown(Key.Enter), new InputEvent.Text("é"));
        Assert.Equal(("cdéab ", 0), (field.Text, clicks));

        host.Device.Clipboard = "one\ntwo👨‍👩‍👧";
        host.Press(Key.V, KeyModifiers.Command);
        // The field holds 6 of its 16 characters. "one two", its line break now a space, makes 13,
        // and the family no longer fits and is left out whole.
        host.Press(Key.Enter);
        Assert.Equal(("cdéone twoab ", 1), (field.Text, clicks));

        host.Drag(new Vector2(5, 20), new Vector2(440, 20));
        host.Type("x");
        Assert.Equal("x", field.Text);
    }

    private Button Counter(float? height = null) => new() { Height = height, Shortcut = Key.Escape, OnClick = () => clicks++ };
}
