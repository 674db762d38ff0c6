/*
 * Assembles each popup as a named object holding a dialog and the Popup component that drives it.
 * Message and Amount return a body together with the label inside it, so that Popup can write its
 * text there. The names matter: Popup finds the notice and confirm popups by them, and plays a
 * sound for the tip popup.
 */
namespace Kessor.UI;

/// <summary>Builds the three popups that every phone screen carries.</summary>
public static class Popups
{
    public static IEnumerable<SceneObject> Build() =>
    [
        Build(StageNames.Popup, Message(), canCancel: false),
        Build(Popup.ConfirmName, Message(), canCancel: true),
        Build(StageNames.TipPopup, Amount(), canCancel: false),
    ];

    private static SceneObject Build(string name, (SceneObject Body, Label Text) message, bool canCancel)
    {
        var subject = new ThemedLabel(TextRole.Heading) { TextAlign = Align.Center, MaxLines = 3 };
        var cancel = canCancel ? new PillButton("Abbrechen", Palette.Quiet) { Shortcut = Key.Escape } : null;
        var confirm = new PillButton("OK") { Shortcut = Key.Enter };
        var dialog = new Dialog(subject, message.Body, Dialog.Buttons(cancel, confirm));
        var popup = new Popup(dialog, subject, message.Text);
        confirm.OnClick = popup.OnClickButton;
        // Close drops the pending callback without running it, whereas OK runs it first.
        cancel?.OnClick = popup.Close;
        return new SceneObject { Name = name, Children = { dialog }, Components = { popup } };
    }

    private static (SceneObject, Label) Message()
    {
        var text = new ThemedLabel { TextAlign = Align.Center, Color = Palette.Text.WithAlpha(0.85f) };
        return (new ScrollView(text) { MaxHeight = 720 }, text);
    }

    /// <summary>
    /// Only the figure's label is handed out; the unit stays fixed, so a text of "5" reads "5 DC".
    /// </summary>
    private static (SceneObject, Label) Amount()
    {
        var amount = new ThemedLabel(TextRole.Title) { FontSize = 88, Color = Palette.Gold, ShrinksToFit = true };
        var unit = new ThemedLabel(TextRole.Title) { Text = "DC", Color = Palette.Gold };
        var coin = new Icon(Icons.Coin, 96) { Color = Palette.Gold };
        return (new Row { Justify = Align.Center, Spacing = 18, Children = { coin, amount, unit } }, amount);
    }
}
