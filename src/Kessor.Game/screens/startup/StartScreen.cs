/*
 * Shows exactly one of three panels under the logo, driven by a DatabaseDownloader: Follow runs
 * each frame, reads the downloader's state and decides which panel is active.
 */
namespace Kessor.Screens;

/// <summary>The first screen: a spinner while the content is checked, a bar while it is fetched, or what went wrong.</summary>
public static class StartScreen
{
    public static SceneObject Build()
    {
        var downloader = new DatabaseDownloader();
        var spinner = new Spinner { Color = Palette.Accent };
        var bar = new ProgressBar { Anchors = Anchors.Middle, FillColor = Palette.Accent, TrackColor = Palette.Divider, Active = false };
        var problem = new StartupProblem(downloader.Retry, () => downloader.SetSaveAsideAndStartOver());
        return StartupFrame.Build(spinner, bar, problem).With(downloader, new EachFrame(Follow));

        void Follow()
        {
            if (downloader.Failure is { } failure)
                problem.ShowUnusableFile(failure, downloader.CanSetSaveAside);
            else if (downloader.DownloadError is { } reason)
                problem.ShowNoContent(reason, downloader.DownloadFault);
            else
                problem.Active = false;

            // Progress that is null counts as 0, which keeps the spinner up; at 0.3 the bar
            // replaces it. A problem hides both, so problem.Active has to be settled before these
            // lines.
            bar.Value = downloader.Progress ?? 0;
            bar.Active = bar.Value > 0 && !problem.Active;
            spinner.Active = !bar.Active && !problem.Active;
        }
    }
}
