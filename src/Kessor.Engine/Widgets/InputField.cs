namespace Kessor.Engine;

/// <summary>A box in which the player edits one line of text.</summary>
/// <remarks>This file holds the editing; drawing has a file of its own.</remarks>
public partial class InputField : Box, IKeyboardHandler, IPressHandler, IDragHandler
{
    private readonly LineEditor editor = new();
    private string composing = "";

    public InputField()
    {
        (Height, Padding) = (88, (28, 0));
        Components.Add(new EachFrame(Blink));
    }

    /// <summary>Raised with the new text after each change, by the player or by code.</summary>
    public Signal<string> Changed { get; } = new();

    /// <summary>What Enter does; components may add to it with <c>+=</c>.</summary>
    public Action? OnSubmit { get; set; }

    public string Text
    {
        get => editor.Text;
        set => Edit(() => editor.Reset(value));
    }

    /// <summary>In UTF-16 units; what goes beyond it is not taken.</summary>
    public int MaxLength
    {
        get => editor.MaxLength;
        set => editor.MaxLength = value;
    }

    public bool IsFocused { get; private set; }

    Cursor IInputHandler.Cursor => Cursor.Text;

    public void Focus() => Run.Input.SetFocus(this);

    void IKeyboardHandler.OnFocusChanged(bool focused) => Edit(() => (IsFocused, composing) = (focused, ""));

    void IKeyboardHandler.OnText(string typed) => Edit(() =>
    {
        composing = "";
        editor.Insert(typed);
    });

    void IKeyboardHandler.OnComposition(string pending) => Edit(() => composing = pending);

    bool IKeyboardHandler.OnKey(Key key, KeyModifiers modifiers)
    {
        // While an input method composes, the keys are its own.
        if (composing.Length > 0)
            return true;

        var (shift, command) = (modifiers.HasFlag(KeyModifiers.Shift), modifiers.HasFlag(KeyModifiers.Command));
        Edit(key switch
        {
            Key.Left or Key.Right => () => editor.Move(key == Key.Right, command, shift),
            Key.Home or Key.End => () => editor.MoveTo(key == Key.End ? Text.Length : 0, shift),
            Key.Backspace or Key.Delete => () => editor.Delete(key == Key.Delete, command),
            Key.A when command => editor.SelectAll,
            Key.C or Key.X when command => () => Copy(cut: key == Key.X),
            Key.V when command => () => editor.Insert(Run.Device.Clipboard),
            _ => null,
        });
        if (key == Key.Enter)
            OnSubmit?.Invoke();
        return key != Key.Escape;
    }

    void IPressHandler.OnPress(PointerEvent pointer) => Edit(() =>
    {
        editor.MoveTo(IndexAt(pointer.Position), extend: false);
        if (pointer.TapCount == 2)
            editor.SelectWord();
        else if (pointer.TapCount > 2)
            editor.SelectAll();
    });

    void IPressHandler.OnRelease(PointerEvent pointer)
    {
    }

    bool IDragHandler.OnDragStart(PointerEvent pointer) => !pointer.IsTouch;

    void IDragHandler.OnDrag(PointerEvent pointer) => Edit(() => editor.MoveTo(IndexAt(pointer.Position), extend: true));

    void IDragHandler.OnDragEnd(PointerEvent pointer)
    {
    }

    private void Copy(bool cut)
    {
        if (editor.Selection.Length == 0)
            return;

        Run.Device.Clipboard = editor.Selection;
        if (cut)
            editor.Insert("");
    }

    private void Edit(Action? change)
    {
        var before = Text;
        change?.Invoke();
        Refresh();
        if (Text != before)
            Changed.Raise(Text);
    }
}
