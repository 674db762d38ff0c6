namespace Kessor.Multimedia;

/// <summary>Has the consent question answered, then fetches the media of the days so far into the cache, one by one.</summary>
/// <remarks>This file holds the run and the screen; the rules for one row of the list have a file of their own.</remarks>
public sealed partial class BackgroundloadsController(PrefetchView view) : Component
{
    private readonly List<string> debugLines = [];

    // Set for the rest of a run once a transfer has failed for the connection.
    private bool lostConnection;

    // The row whose download has begun and not yet ended.
    private Backgroundload? inFlight;

    /// <summary>Lists why files failed.</summary>
    public bool DEBUG { get; init; } = true;

    /// <summary>Real seconds.</summary>
    public float completionFadeDuration { get; init; } = 0.35f;

    public bool IsDownloading { get; private set; }

    public int DownloadedFiles { get; private set; }

    public int TotalFilesToDownload { get; private set; }

    public int FailedFiles { get; private set; }

    /// <summary>From 0 to 100; a failed file counts as done.</summary>
    public float PercentDone { get; private set; }

    public string CurrentFileName { get; private set; } = "";

    /// <summary>The request for the current file, while it is on its way.</summary>
    public WebRequest? Pending { get; private set; }

    /// <summary>The active chapter's day, at least 1.</summary>
    public static int ResolveCurrentDay()
    {
        try
        {
            return Math.Max(1, RepositoryManager.Instance.chaptersRepo.GetActiveChapter()?.day ?? 1);
        }
        catch (Exception error) when (error.IsStorageError)
        {
            Log.Warning($"[Backgroundloads] Aktives Kapitel konnte nicht ermittelt werden: {error.Message}");
            return 1;
        }
    }

    public void StartBackgroundLoads(int day, string? lang) => StartBackgroundLoads(IntegerText.Of(day), lang);

    /// <summary>Starts over, abandoning a run in progress.</summary>
    public void StartBackgroundLoads(string? day, string? lang)
    {
        StopAllRoutines();
        Reset();
        StartRoutine(LoadAll(TrimmedOrNull(day) ?? "0", TrimmedOrNull(lang) ?? Config.LANG));
    }

    public void ToHomescreen() => SceneLoader.LoadScene(SceneNames.Homescreen);

    protected override void OnCreated() => Reset();

    protected override void OnFirstRun() =>
        ConsentManager.EnsureConsent(this, () => StartBackgroundLoads(ResolveCurrentDay(), LanguageHelper.CurrentLanguage()));

    private IEnumerable<Wait> LoadAll(string day, string lang)
    {
        var due = new Queue<Backgroundload>(RepositoryManager.Instance.backgroundloadRepo.GetAllMerged()
            .Where(row => IsEntryDayAllowed(row.day, ParseDay(day), day) && !IsInCache(row, lang))
            .OrderBy(static row => TurnsWaited(row))
            .ThenBy(static row => GetDaySortValue(row.day))
            .ThenBy(static row => row.id));
        (TotalFilesToDownload, IsDownloading) = (due.Count, true);
        UpdateProgress();

        // A server that sends a byte now and then never stalls; without an end of its own, the player would wait for good.
        var end = Run.Clock.RealTime + GameSettings.Current.Downloads.MaxStartupMediaSeconds;
        var loads = StartRoutine(LoadEach(due, lang));
        if (!loads.IsDone)
            yield return Wait.Until(() => loads.IsDone || Run.Clock.RealTime >= end);
        if (!loads.IsDone)
        {
            loads.Stop();
            GiveUp(due);
        }

        (IsDownloading, PercentDone, CurrentFileName) = (false, 100, "");
        UpdateScreen();
        ShowCompletion();
    }

    /// <param name="due">Each row leaves it once it has been handled.</param>
    private IEnumerable<Wait> LoadEach(Queue<Backgroundload> due, string lang)
    {
        while (due.TryPeek(out var row))
        {
            CurrentFileName = row.filename ?? "";
            yield return Wait.For(Load(row, CurrentFileName, lang));
            due.Dequeue();
            UpdateProgress();
            yield return Wait.Frame;
        }
    }

    private void Reset()
    {
        (DownloadedFiles, TotalFilesToDownload, FailedFiles, PercentDone, IsDownloading, CurrentFileName) = (0, 0, 0, 0, false, "");
        (lostConnection, inFlight, Pending) = (false, null, null);
        debugLines.Clear();
        view.completionObject.CancelTweens();
        view.completionObject.Active = false;
        UpdateScreen();
    }

    private void UpdateProgress()
    {
        PercentDone = TotalFilesToDownload > 0 ? 100f * (DownloadedFiles + FailedFiles) / TotalFilesToDownload : 0;
        UpdateScreen();
    }

    private void UpdateScreen()
    {
        view.progressObject.Active = IsDownloading;
        view.progressSlider.Value = PercentDone / 100;
        view.downloadedFilesText.Text = $"{DownloadedFiles}";
        view.totalFilesText.Text = $"{TotalFilesToDownload}";
        view.percentDoneText.Text = $"{PercentDone:0}%";
        view.failureNote.Active = FailedFiles > 0;
        view.debugOutputObject.Text = string.Join('\n', debugLines);
        view.debugOutputObject.Active = debugLines.Count > 0;
    }

    private void ShowCompletion()
    {
        var panel = view.completionObject;
        (panel.Active, panel.Opacity, panel.IgnoresPointer) = (true, 0, true);
        panel.FadeTo(1, completionFadeDuration).InRealTime().Then(() => panel.IgnoresPointer = false);
    }
}
