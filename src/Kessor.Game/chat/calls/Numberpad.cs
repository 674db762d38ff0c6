namespace Kessor.Chat;

/// <summary>Writes the digits of a keypad into its display. Typing a digit presses its key.</summary>
/// <param name="inputFields">The displays; digits go into the first.</param>
/// <param name="numberButtons">Each stands for the text of its first label, or else for its name.</param>
public sealed class Numberpad(IReadOnlyList<Label> inputFields, IReadOnlyList<Button> numberButtons, Button? deleteButton, Button? clearButton)
    : Component, IKeyboardHandler
{
    /// <summary>The child of a key that flashes when it is pressed.</summary>
    public const string HighlightName = "highlightfeedback";

    /// <summary>In seconds, like the two that follow.</summary>
    public float highlightFadeIn { get; init; } = 0.08f;

    public float highlightVisibleTime { get; init; } = 0.05f;

    public float highlightFadeOut { get; init; } = 0.18f;

    Rect IKeyboardHandler.CaretArea => inputFields[0].ScreenRect;

    private bool IsCovered => Run.Input.ObjectAt(Owner.ScreenRect.Center)?.GetInParents<Numberpad>() != this;

    public void AppendNumber(string digit) => inputFields[0].Text += digit;

    public void DeleteLast()
    {
        if (inputFields[0].Text is [.. var rest, _])
            inputFields[0].Text = rest;
    }

    public void ClearAll()
    {
        foreach (var display in inputFields)
            display.Text = "";
    }

    void IKeyboardHandler.OnText(string typed)
    {
        if (IsCovered)
            return;

        foreach (var character in typed)
            numberButtons.FirstOrDefault(key => DigitOf(key) == character.ToString())?.OnClick?.Invoke();
    }

    // Enter, Backspace and the like are the shortcuts of their buttons.
    bool IKeyboardHandler.OnKey(Key key, KeyModifiers modifiers) => false;

    void IKeyboardHandler.OnFocusChanged(bool focused)
    {
    }

    void IKeyboardHandler.OnComposition(string pending)
    {
    }

    protected override void OnFirstRun()
    {
        TutorialController.Instance.EndTutorial("phone");
        foreach (var key in numberButtons)
            key.OnClick += () => Press(key);
        deleteButton?.OnClick += DeleteLast;
        clearButton?.OnClick += ClearAll;
    }

    protected override void OnUpdate()
    {
        if (Run.Input.Focus is null)
            Run.Input.SetFocus(Owner);
    }

    private static string DigitOf(Button key) => key.GetInChildren<Label>()?.Text ?? key.Name;

    private void Press(Button key)
    {
        SoundController.Instance.PlayPhoneBtn();
        AppendNumber(DigitOf(key));
        if (key.FindDescendant(HighlightName) is not { } flash)
            return;

        flash.CancelTweens();
        (flash.Active, flash.Opacity) = (true, 0);
        flash.FadeTo(1, highlightFadeIn)
            .Then(() => flash.FadeTo(0, highlightFadeOut).Delayed(highlightVisibleTime).Then(() => flash.Active = false));
    }
}
