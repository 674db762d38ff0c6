/*
 * Runs the ad service's integration check and gathers log lines into one text that a label shows.
 * RunValidation opens a capture window, writes a header and makes the call. While the window is
 * open, the log handler puts lines into a locked queue; OnUpdate moves them into the text and
 * closes the window when its time is up. The handler itself never touches the text or the label,
 * because it can run on another thread.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Kessor.DevTools;

/// <summary>Has the ad service check its own set-up, and shows in a label what is logged in the seconds that follow.</summary>
public sealed class AdIntegrationCheckView(Label targetText) : Component
{
    private static readonly string[] AdSdkKeywords =
        ["housead", "kessor", "integration", "adapter", "verified", "not verified", "missing", "mediation", "sdk", "gaid", "aid"];

    private readonly StringBuilder output = new();
    private readonly Queue<string> queuedLines = [];
    private readonly Lock queueLock = new();
    /// <summary>
    /// Volatile because the log handler reads it without taking the lock, possibly on another
    /// thread than the one that sets it.
    /// </summary>
    private volatile bool isCapturing;
    private double captureEndTime;

    public bool runOnStart { get; init; } = true;

    public bool clearTextOnStart { get; init; } = true;

    /// <summary>False shows only the lines that pass <see cref="LooksLikeAdSdkLog"/>.</summary>
    public bool captureAllLogs { get; init; } = true;

    /// <summary>In real seconds; 0 or less never stops.</summary>
    public float stopCapturingAfterSeconds { get; init; } = 20;

    public static bool LooksLikeAdSdkLog(string? text) =>
        text is not null && AdSdkKeywords.Any(word => text.Contains(word, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// Capture begins before the call, so lines logged during ValidateIntegration are caught too.
    /// They wait in the queue for the next update and so appear below the texts written here. An
    /// exception is written into the text and leaves the window open until its normal end.
    /// </summary>
    public void RunValidation()
    {
        if (clearTextOnStart)
            output.Clear();
        (isCapturing, captureEndTime) = (true, Run.Clock.RealTime + stopCapturingAfterSeconds);

        AppendLine("=== Integrationsprüfung des Ad-SDK ===");
        AppendLine(string.Create(CultureInfo.InvariantCulture, $"Zeit: {Run.Clock.LocalNow:yyyy-MM-dd HH:mm:ss}"));
        AppendLine($"Engine: {Run.Device.App.EngineVersion}");
        AppendLine($"Platform: {RuntimeInformation.RuntimeIdentifier}\n");
        AppendLine("Rufe ValidateIntegration() auf …\n");
        try
        {
            Ads.ValidateIntegration();
            AppendLine("ValidateIntegration() wurde aufgerufen.\nWarte auf die Log-Zeilen des SDK …\n");
        }
        catch (Exception error)
        {
            AppendLine($"ValidateIntegration() ist fehlgeschlagen:\n{error}");
        }
    }

    /// <summary>
    /// The subscription lasts as long as the component. Without the removal in OnDestroyed, the
    /// logger would keep this view and its label alive and go on calling it.
    /// </summary>
    protected override void OnCreated() => Log.Logger.Written += OnLogMessageReceived;

    protected override void OnDestroyed() => Log.Logger.Written -= OnLogMessageReceived;

    protected override void OnFirstRun()
    {
        if (runOnStart)
            RunValidation();
    }

    protected override void OnUpdate()
    {
        // Flushed before the deadline is looked at, so that lines already waiting appear above the
        // closing text. Started at 100 s with the default of 20, the window closes in the first
        // update at 120 s or later.
        FlushQueuedLinesToText();
        if (!isCapturing || stopCapturingAfterSeconds <= 0 || Run.Clock.RealTime < captureEndTime)
            return;

        isCapturing = false;
        AppendLine("\n--- Log-Aufnahme beendet ---");
    }

    // Runs on whichever thread wrote the line.
    private void OnLogMessageReceived(LogEntry entry)
    {
        if (!isCapturing || !(captureAllLogs || LooksLikeAdSdkLog(entry.Message)))
            return;

        // The order of the cases decides: an entry with an exception is marked [EXCEPTION]
        // whatever its level.
        var prefix = entry switch
        {
            { Exception: not null } => "[EXCEPTION] ",
            { Level: LogLevel.Error } => "[ERROR] ",
            { Level: LogLevel.Warning } => "[WARN] ",
            _ => "[LOG] ",
        };
        var stackTrace = entry.Exception?.StackTrace;
        // Both lines go in under one lock, so that no other thread's line can come between a
        // message and its stack trace. An exception that was never thrown has no trace.
        lock (queueLock)
        {
            queuedLines.Enqueue(prefix + entry.Message);
            if (!string.IsNullOrWhiteSpace(stackTrace))
                queuedLines.Enqueue(stackTrace);
        }
    }

    private void FlushQueuedLinesToText()
    {
        // The label is set only if the text grew, so a frame without new lines builds no string.
        var lengthBefore = output.Length;
        lock (queueLock)
        {
            while (queuedLines.TryDequeue(out var line))
                output.Append(line).Append('\n');
        }

        if (output.Length > lengthBefore)
            RenderText();
    }

    private void AppendLine(string line)
    {
        output.Append(line).Append('\n');
        RenderText();
    }

    private void RenderText() => targetText.Text = output.ToString();
}
