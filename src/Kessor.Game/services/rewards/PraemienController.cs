namespace Kessor.Services;

/// <summary>Opens the rating page and pays for it: on every press, and whether the page opened or not.</summary>
public sealed class PraemienController : Component
{
    public int moneyReward { get; init; } = 5;

    public void OpenBewertenAndReward()
    {
        Run.Device.OpenUrl(GameSettings.Current.Links.Bewerten);
        HoldingController.GetOrCreate().RaiseChangeMoney(moneyReward);
    }
}
