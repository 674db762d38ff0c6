namespace Kessor.Screens;

/// <summary>Opens the rating page and pays for it: on every press, and whether the page opened or not.</summary>
public sealed class PraemienController : Component
{
    public string externLinkKey { get; init; } = "bewerten";

    public int moneyReward { get; init; } = 5;

    public void OpenBewertenAndReward()
    {
        if (Run.Scenes.Find<ExternLinkMananger>(ExternLinkMananger.ObjectName) is { } links)
            links.OpenLink(externLinkKey);
        else
            Log.Warning($"PraemienController: Das Objekt '{ExternLinkMananger.ObjectName}' wurde nicht gefunden.");

        HoldingController.GetOrCreate().RaiseChangeMoney(moneyReward);
    }
}
