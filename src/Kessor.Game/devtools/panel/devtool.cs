/*
 * Passes each cheat on to the game's controllers and helpers; the one thing held here is the VIP
 * week field, whose text is read at the moment of the press.
 */
namespace Kessor.DevTools;

/// <summary>The developer screen's cheats.</summary>
public sealed class @devtool(InputField vipWeekInput) : Component
{
    public void AddDc() => HoldingController.GetOrCreate().RaiseChangeMoney(10, onSuccess: null);

    public void AddHealth() => MinigameController.Instance.RaiseChangeLives(1);

    public void OpenMediaCheck() => SceneLoader.LoadScene(SceneNames.MediaCheck);

    /// <summary>
    /// Text that is not a number leaves an earlier override in place. The log reads the week back
    /// from VipWeekHelper, so it shows what is in force, not what was typed.
    /// </summary>
    public void ApplyVipWeekOverride()
    {
        if (IntegerText.Parse(vipWeekInput.Text) is not { } week)
        {
            Log.Warning($"devtool: '{vipWeekInput.Text}' ist keine gültige Zahl für die VIP-Woche.");
            return;
        }

        SetVipWeekOverride(week);
        Log.Info($"devtool: VIP-Woche-Override gesetzt auf {VipWeekHelper.GetCurrentWeek()}.");
    }

    public void SetVipWeekOverride(int week) => VipWeekHelper.SetWeekOverride(week);

    public void ClearVipWeekOverride()
    {
        VipWeekHelper.ClearWeekOverride();
        Log.Info("devtool: VIP-Woche-Override entfernt (wieder automatisch).");
    }
}
