namespace Kessor.Vip;

/// <summary>For a button that switches a screen's web view and its backdrop on.</summary>
public sealed class VipHelper(SceneObject webview, SceneObject webviewBg) : Component
{
    public void OnClick() => webview.Active = webviewBg.Active = true;
}
