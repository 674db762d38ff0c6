/*
 * Assembles the phone app's dial screen from a table of keys. Build makes the display, the digit
 * keys and the clear, call and delete buttons, then hands them to two components on one column:
 * Numberpad gets the display and keys, PhoneOutgoingCalls the display and the number label. The
 * call button leads to the latter's StartCall, and a call screen is added to the same app for the
 * call itself.
 */
namespace Kessor.Chat;

/// <summary>The phone app: a display over a keypad.</summary>
public static class KeypadScreen
{
    private const float KeySize = 148;

    /// <summary>
    /// The order is the layout: Build cuts the table into rows of three, so these twelve entries
    /// give four rows, from 1 2 3 down to * 0 #. Empty letters mean a key without a second label.
    /// </summary>
    private static readonly (string Digit, string Letters)[] Keys =
    [
        ("1", ""), ("2", "ABC"), ("3", "DEF"), ("4", "GHI"), ("5", "JKL"), ("6", "MNO"),
        ("7", "PQRS"), ("8", "TUV"), ("9", "WXYZ"), ("*", ""), ("0", ""), ("#", ""),
    ];

    public static SceneObject Build()
    {
        var display = new ThemedLabel { Name = "Display", FontSize = 76, Height = 110, TextAlign = Align.Center, ShrinksToFit = true };
        var number = new ThemedLabel(TextRole.Secondary) { Height = 40, TextAlign = Align.Center };
        // The list is needed because the keys are read twice, for the rows and for Numberpad. A
        // lazy query would build new buttons each time, and Numberpad would hold keys that are not
        // on the screen.
        var keys = Keys.Select(static it => DigitKey(it.Digit, it.Letters)).ToList();
        var clear = new RoundButton(MaterialIconKind.Close, size: KeySize) { Name = "Clear", Shortcut = Key.Delete };
        var delete = new RoundButton(MaterialIconKind.BackspaceOutline, size: KeySize) { Name = "Delete", Shortcut = Key.Backspace };
        var call = CallScreen.CallButton("Call", MaterialIconKind.Phone, Palette.Success, Key.Enter);
        clear.Icon.Square = delete.Icon.Square = 52;

        // Kept in a variable because the same object must serve the call button and be a component
        // of the pad.
        var calls = new PhoneOutgoingCalls(display, number);
        call.OnClick = calls.StartCall;
        var pad = new Column
        {
            Padding = (Metrics.Side * 2, Metrics.Gap),
            Spacing = Metrics.Gap,
            Justify = Align.Center,
            Children = { number, display, keys.Chunk(3).Select(KeyRow), KeyRow([clear, call, delete]) },
            Components = { new Numberpad([display], keys, delete, clear), calls },
        };
        return PhoneScreen.App(new Header("Telefon"), pad, CallScreen.Build());
    }

    private static Row KeyRow(Button[] keys) => new() { Justify = Align.Center, Spacing = 56, Children = { keys } };

    /// <summary>
    /// The highlight box starts inactive and bears the name that Numberpad defines for it, so the
    /// two must stay in step. The key's own name is its digit.
    /// </summary>
    private static Button DigitKey(string digit, string letters) => new()
    {
        Name = digit,
        Square = KeySize,
        Radius = Corners.Round,
        Color = Palette.Surface,
        Children =
        {
            new Box { Name = Numberpad.HighlightName, Active = false, Radius = Corners.Round, Color = Palette.Accent.WithAlpha(0.6f) },
            new Column
            {
                Anchors = Anchors.Middle,
                Children =
                {
                    new ThemedLabel { Text = digit, FontSize = 58, LineHeight = 0.9f, TextAlign = Align.Center },
                    letters.Length > 0 ? new ThemedLabel(TextRole.Secondary) { Text = letters, FontSize = 20, TextAlign = Align.Center } : null,
                },
            },
        },
    };
}
