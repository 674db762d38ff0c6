namespace Kessor.UI;

/// <summary>On a button that shows the balance: a tap opens the shop.</summary>
public sealed class CoinViewer : Component
{
    public void OnClick() => SceneLoader.LoadScene(SceneNames.Shop);

    protected override void OnCreated() => (Owner as Button)?.OnClick += OnClick;
}
