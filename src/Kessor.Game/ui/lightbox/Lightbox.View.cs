/*
 * Builds the viewer's object tree once and keeps the picture, spinner and failure message in
 * fields, because the showing and hiding code switches those same objects later. Tapping the close
 * button or pressing Escape goes through Hide, so both fade out.
 */
namespace Kessor.UI;

// The look. It is dark in every theme, as a picture viewer is.
public sealed partial class Lightbox
{
    private readonly Image bigImage = new() { Name = "BigImage" };
    private readonly Spinner spinner = new() { Active = false };
    private readonly Label failureText = new() { TextAlign = Align.Center, Color = Color.White.WithAlpha(0.8f) };
    /// <summary>
    /// Present turns this on when the download yields no picture, and HideInstant turns it off
    /// again.
    /// </summary>
    private readonly Column failure = new() { Anchors = Anchors.Center, Margin = 64, Spacing = 24, Active = false };

    /// <summary>
    /// Field initialisers run before this body, so the zoom gets the very image that BuildView
    /// places under it.
    /// </summary>
    private Lightbox() => zoom = new LightboxZoom(bigImage);

    /// <summary>The closed viewer. A screen puts it in front of its content, and behind its popups.</summary>
    public static SceneObject Build() => new Lightbox().BuildView();

    /// <summary>
    /// Call once per instance, since a second call would add another icon to the failure column.
    /// </summary>
    private Box BuildView()
    {
        failure.Add(new Icon(MaterialIconKind.ImageOffOutline, 120) { Color = Color.White.WithAlpha(0.5f) });
        failure.Add(failureText);
        // Find needs both the name and this component on the box.
        return new Box
        {
            Name = ObjectName,
            Color = Color.Hex(0x05080C),
            IgnoreLayout = true,
            Components = { this },
            Children =
            {
                new SceneObject { Clip = true, Components = { zoom }, Children = { bigImage } },
                spinner,
                failure,
                new Button
                {
                    Name = "LightboxClose",
                    Anchors = Anchors.TopRight,
                    Margin = new Insets(Top: 76, Right: 24),
                    Square = 88,
                    Radius = Corners.Round,
                    Color = Color.Hex(0x23282E).WithAlpha(0.8f),
                    Shortcut = Key.Escape,
                    OnClick = Hide,
                    Children = { new Icon(MaterialIconKind.Close) },
                },
            },
        };
    }
}
