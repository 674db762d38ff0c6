/*
 * Keeps a close bar and the web page under it fitted to the screen. Build makes the bar in a layer
 * that starts switched off; Fit runs when it is shown and again on updates, and derives the page's
 * margin and the bar's height from one measure.
 */
using static Kessor.Vip.LoungeStyle;

namespace Kessor.Vip;

/// <summary>The strip over a web page of the lounge, which keeps the page below itself. It is measured on a phone 1080 wide.</summary>
public sealed class WebCloseBar(WebViewController webView, SceneObject bar, SceneObject button) : Component
{
    private const int SortOrder = MediaLayers.WebView + 1000;
    private const float PhoneWidth = 1080;

    /// <summary>The bar on a layer of its own, switched off.</summary>
    public static Layer Build(WebViewController webView, Action close)
    {
        var button = new Button
        {
            Name = "Close",
            Color = ColGold,
            Radius = LoungeStyle.Radius,
            Shortcut = Key.Escape,
            OnClick = close,
            Children = { Centred(LocalizedText.Translate("Schließen") + "  ✕", 30, ColOnGold) },
        }.At(Anchors.BottomRight, new Insets(Right: 24, Bottom: 14), width: 230);
        var bar = new Box { Name = "Bar", Anchors = Anchors.Top, Color = ColDark.WithAlpha(0.98f), CatchesPointer = true };
        bar.Add(button);
        return new Layer
        {
            Name = "VipWebviewCloseBar",
            SortOrder = SortOrder,
            ReferenceSize = new Vector2(PhoneWidth),
            Match = 0,
            Active = false,
            Children = { bar },
            Components = { new WebCloseBar(webView, bar, button) },
        };
    }

    protected override void OnShown() => Fit();

    protected override void OnUpdate() => Fit();

    private void Fit()
    {
        var pixelsPerUnit = Run.Screen.Size.X / PhoneWidth;
        // On a 540 x 960 screen a unit is 0.5 pixels, so 105.6 beats 80 and the margin is 106
        // pixels; the bar is then 212 units high and the button 89.
        var webTopMarginPx = (int)MathF.Round(Math.Max(160 * pixelsPerUnit, Run.Screen.Size.Y * 0.11f));
        // Dividing the rounded margin, not the raw one, makes the bar end exactly where the page
        // begins.
        var height = webTopMarginPx / pixelsPerUnit;
        (webView.LeftMargin, webView.TopMargin, webView.RightMargin, webView.BottomMargin) = (0, webTopMarginPx, 0, 0);
        (bar.Height, button.Height) = (height, Math.Clamp(height * 0.42f, 64, 96));
    }
}
