/*
 * Probes the story's media addresses and sorts them into found and failed. Check collects the
 * items and waits for CheckUrl on each before it takes the next, so one request is under way at a
 * time. CheckUrl leaves its verdict in the item; Check then adds the item to a list, which the
 * copy buttons read, and its report to the view on the screen. List and view must therefore be
 * cleared and filled together.
 */
using System.Globalization;

namespace Kessor.DevTools;

/// <summary>Asks the asset server for each media file of the story in the current language, one after the other.</summary>
public sealed class MediaCheckController(Label statusText, Button startButton, ReportView failText, ReportView okText) : Component
{
    public const string NothingYet = "(noch nichts)";

    private const string NoErrors = "(keine Fehler)";
    private const string BackScene = SceneNames.Dev;

    private readonly List<CheckItem> okItems = [];
    private readonly List<CheckItem> failItems = [];
    private Routine? running;

    public void StartCheck()
    {
        if (running is not { IsRunning: true })
            running = StartRoutine(Check());
    }

    public void GoBack() => SceneLoader.LoadScene(BackScene);

    public void CopyFail() => CopyToClipboard(BuildReport(failItems, fail: true), "Fehler-Liste");

    public void CopyOk() => CopyToClipboard(BuildReport(okItems, fail: false), "OK-Liste");

    /// <summary>
    /// In a date format the colon stands for the culture's own time separator; the invariant
    /// culture keeps it a colon. During a run the report holds what has been checked so far.
    /// </summary>
    public void CopyAll() => CopyToClipboard(
        string.Create(CultureInfo.InvariantCulture, $"MEDIEN-CHECK ({Run.Clock.LocalNow:dd.MM.yyyy HH:mm}, Sprache {Config.LANG})\n")
        + $"\n=== FEHLER ({failItems.Count}) ===\n{BuildReport(failItems, fail: true)}"
        + $"\n=== OK ({okItems.Count}) ===\n{BuildReport(okItems, fail: false)}",
        "Gesamtbericht");

    private static string BuildReport(List<CheckItem> list, bool fail) =>
        list.Count > 0 ? string.Concat(list.Select(static it => it.Report + "\n\n")) : fail ? NoErrors : NothingYet;

    private static IEnumerable<Wait> CheckUrl(CheckItem item)
    {
        var request = Run.Http.Head(item.url, Transfers.Of(TransferKind.MediaProbe));
        yield return request;
        item.ok = request is { Succeeded: true, StatusCode: >= 200 and < 300 };

        // Some servers refuse HEAD, or just hang up on it.
        if (request.StatusCode is 0 or 405 or 501)
        {
            // Asks for the first byte only, to spare the whole file. A server that honours the
            // range answers 206, one that ignores it 200. A HEAD that got 404 does not come here
            // and stays a failure.
            yield return request = Run.Http.Get(item.url, Transfers.Of(TransferKind.MediaProbe) with { Headers = [("Range", "bytes=0-0")] });
            item.ok = request is { Succeeded: true, StatusCode: 200 or 206 };
        }

        // Tells of the last request made: after a HEAD with 405 and a GET with 206 it reads "HTTP
        // 206".
        item.status = request.StatusCode > 0 ? $"HTTP {request.StatusCode}" : request.Error ?? "Netzwerkfehler";
    }

    private IEnumerable<Wait> Check()
    {
        okItems.Clear();
        failItems.Clear();
        okText.Clear();
        failText.Clear();
        // Leaves before the start button is disabled, so the check can be started again once the
        // repositories are ready.
        if (RepositoryManager.InstanceOrNull is not { isReady: true } repositories)
        {
            SetStatus("Repositories nicht bereit — bitte über die normale Boot-Kette starten.");
            yield break;
        }

        var language = LanguageHelper.CurrentLanguage();
        (startButton.Interactable, failText.Placeholder) = (false, NoErrors);
        SetStatus($"Sammle Medien-Nodes (Sprache: {language}) …");
        // Lets the status text appear before Collect, which gathers all the items in one go.
        yield return Wait.Frame;

        var items = StoryMediaList.Collect(repositories, language);
        foreach (var (index, item) in items.Index())
        {
            SetStatus($"Prüfe {index + 1}/{items.Count} … (OK {okItems.Count} / Fehler {failItems.Count})");
            // An item without a URL is not asked for; its ok stays false, so it lands among the
            // failures with an empty status.
            yield return item.url is "" ? Wait.Frame : Wait.For(CheckUrl(item));
            (item.ok ? okItems : failItems).Add(item);
            (item.ok ? okText : failText).Append(item.Report);
        }

        SetStatus($"Fertig: {okItems.Count} OK, {failItems.Count} Fehler (von {items.Count} URLs, Sprache {language}).");
        startButton.Interactable = true;
    }

    private void CopyToClipboard(string text, string what)
    {
        Run.Device.Clipboard = text;
        SetStatus($"{what} in die Zwischenablage kopiert ({text.Length} Zeichen).");
    }

    private void SetStatus(string msg) => statusText.Text = msg;
}
