namespace Kessor.UI;

/// <summary>A message with a title, a text and one pending callback. Its object stays active so that it can be found by name.</summary>
public sealed class Popup(SceneObject panel, Label subject, Label content) : Component, IPopup
{
    /// <summary>The name of the popup that asks before an action, and can be cancelled.</summary>
    public const string ConfirmName = "ConfirmPopup";

    private Action? onClickCallback;

    /// <summary>Raised when the popup goes away, confirmed or not, after the callback if that ran.</summary>
    public Signal Closed { get; } = new();

    public bool IsShowing => panel.Active;

    /// <summary>The notice popup of the loaded screen.</summary>
    public static Popup? Notice => Run.Scenes.Find<Popup>(StageNames.Popup);

    /// <summary>The confirm popup of the loaded screen.</summary>
    public static Popup? Confirm => Run.Scenes.Find<Popup>(ConfirmName);

    /// <summary>Shows the two texts, translated. A callback that was still pending is dropped.</summary>
    public void Show(string subjectContent, string textContent, Action? cb)
    {
        onClickCallback = cb;
        if (Owner.Name == StageNames.TipPopup)
            SoundController.InstanceOrNull?.PlayTrinkgeld();

        Owner.BringToFront();
        Run.Input.SetFocus(null);
        subject.Text = LocalizedText.Translate(subjectContent);
        content.Text = LocalizedText.Translate(textContent);
        panel.Active = true;
    }

    public void Show(Node node, Action? cb)
    {
        var payload = node.ReadPayload();
        Show(NodePayloadHelper.GetLocalizedField(payload, "subject"), NodePayloadHelper.GetLocalizedField(payload, "text"), cb);
    }

    /// <summary>An unknown node shows nothing.</summary>
    public void Show(int nodeid, Action? cb)
    {
        if (RepositoryManager.Instance.nodesRepo.FindByMerged("id", nodeid).FirstOrDefault() is { } node)
            Show(node, cb);
    }

    /// <summary>Runs the callback and then closes, so a callback that wants this popup again has to wait a frame.</summary>
    public void OnClickButton()
    {
        Guard.Invoke(onClickCallback);
        Close();
    }

    public void Close()
    {
        onClickCallback = null;
        panel.Active = false;
        Closed.Raise();
    }

    protected override void OnCreated() => panel.Active = false;
}
