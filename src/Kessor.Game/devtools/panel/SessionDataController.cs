namespace Kessor.DevTools;

/// <summary>The developer screen's switches for the session and the story.</summary>
public sealed class SessionDataController : Component
{
    public const string ChapterInputName = "ChapterIdInput";
    public const string VipInputName = "VipInput";

    /// <summary>The only key is "Debug"; a value that is neither "true" nor "false" changes nothing.</summary>
    public void SetSessionValue(string? key, string? value)
    {
        if (string.IsNullOrWhiteSpace(key))
            return;

        if (key != "Debug")
            Log.Warning($"[SessionDataController] Unbekannter Key: {key}");
        else if (bool.TryParse(value, out var isOn))
            SessionData.Debug = isOn;
    }

    public void DebugOn() => SetSessionValue("Debug", "true");

    public void DebugOff() => SetSessionValue("Debug", "false");

    public void DeletePreferences()
    {
        Run.Preferences.DeleteAll();
        Run.Preferences.Save();
    }

    public void SetChapter()
    {
        if (IntegerText.Parse(Run.Scenes.Find<InputField>(ChapterInputName)?.Text) is { } id)
            ChapterController.Instance.SetActiveChapterById(id);
    }

    public void SetVipWeek()
    {
        if (Run.Scenes.Find<InputField>(VipInputName) is not { } input)
        {
            Log.Warning($"SetVipWeek: '{VipInputName}' nicht gefunden.");
        }
        else if (IntegerText.Parse(input.Text) is not { } week)
        {
            Log.Warning($"SetVipWeek: '{input.Text}' ist keine gültige Zahl.");
        }
        else
        {
            VipWeekHelper.SetWeekOverride(week);
            Log.Info($"SetVipWeek: VIP-Wochen-Override = {VipWeekHelper.GetCurrentWeek()}");
        }
    }

    /// <summary>The minigame that the story waits for counts as done.</summary>
    public void SkipMinigame() => MinigameController.Instance.RaiseResolveMinigame(MinigameList.ResolveValue);
}
