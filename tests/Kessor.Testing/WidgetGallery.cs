/*
 * Builds one scrolling page on which the engine's widgets stand side by side in different states,
 * so that a single scene shows how they lay out and draw. Build nests the whole tree in one
 * expression. Button and Images supply the parts that repeat, and the two shared colours tie them
 * together.
 */
using Material.Icons;

namespace Kessor.Testing;

/// <summary>A scene with every widget of the engine.</summary>
public static class WidgetGallery
{
    private static readonly Color Panel = Color.Hex(0x04546B);
    private static readonly Color Accent = Color.Hex(0x0091F6);

    /// <summary>
    /// The plain column grows with its content, and the twelve numbered rows at its end come to 12
    /// × 88 plus 11 gaps of 24, so 1320 units, which gives the scroll view something to move.
    /// </summary>
    public static SceneObject Build() => new ScrollView(new Column
    {
        Padding = 32,
        Spacing = 24,
        Children =
        {
            new Label("Every widget") { FontSize = 40, Weight = FontWeight.SemiBold },
            new Label("<b>Bold</b>, <i>italic</i>, <u>underlined</u>, <color=#FAC716>gold</color>, <size=44>large</size>,"
                + "<br>and I <3 <tags> <b>unclosed."),
            new Label("Joined emoji: 👨‍👩‍👧 👍🏽 1️⃣ 🇩🇪 ❤️ 🏳️‍🌈 and Größe, ação, ✕"),
            new Label("One line that is far too long for the screen and so ends in an ellipsis") { MaxLines = 1 },
            new Label("One line that is far too long for the screen and so gets smaller") { ShrinksToFit = true },
            new Label("Centred text that wraps onto a second line because it goes on and on") { TextAlign = Align.Center },
            new Row
            {
                Spacing = 24,
                Children =
                {
                    Button("Button"),
                    Button("Disabled", interactable: false),
                    new Icon(MaterialIconKind.PhoneOutline, 64),
                    new Spinner { Color = Accent },
                },
            },
            new InputField { Name = "Field", Placeholder = "Type here", Color = Panel, Radius = Corners.Round, AccentColor = Accent },
            new Slider { Name = "Slider", Value = 0.4f, FillColor = Accent },
            new ProgressBar { Value = 0.7f, FillColor = Color.Hex(0xFAC716) },
            new Grid(4) { Spacing = new Vector2(16), Children = { Images() } },
            new Box { Height = 120, Radius = 28, Shadow = 24, Gradient = new Gradient(Accent, Panel), BorderColor = Color.White, BorderWidth = 3 },
            Enumerable.Range(1, 12).Select(number => Button($"Row {number}")),
        },
    })
    {
        Name = "Scroll",
        Color = Color.Hex(0x002E4D),
    };

    /// <summary>
    /// The height is fixed at 88, so the padding of 40 only needs to keep the text off the left and
    /// right ends.
    /// </summary>
    private static Button Button(string text, bool interactable = true) => new()
    {
        Color = Accent,
        Radius = Corners.Round,
        Height = 88,
        Padding = (40, 0),
        Interactable = interactable,
        Children = { new Label(text) { TextAlign = Align.Center, Weight = FontWeight.SemiBold } },
    };

    private static IEnumerable<Image> Images()
    {
        // Painted once per enumeration and shared by the four images, so that differences between
        // them come from their own settings. At 300 by 200 it does not match their square shape,
        // which makes the fitting visible: Cover keeps the middle 200 by 200, from x = 50 to 250,
        // and so the whole circle, which spans 80 to 220.
        var picture = Picture.Paint(300, 200, static canvas =>
        {
            // Clearing fills the whole canvas, so it has to come before the circle.
            canvas.Clear(Color.Hex(0xE86A77));
            canvas.DrawCircle(150, 100, 70, Brush.Fill(Color.Hex(0xFFE3AA)));
        });
        yield return new Image { Picture = picture, AspectRatio = 1, Color = Panel };
        yield return new Image { Picture = picture, AspectRatio = 1, Fit = ImageFit.Cover, Radius = Corners.Round };
        yield return new Image { Picture = picture, AspectRatio = 1, Fit = ImageFit.Cover, Radius = 28, Tint = Accent };
        yield return new Image { Picture = picture, AspectRatio = 1, Slice = 60 };
    }
}
