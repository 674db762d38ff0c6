namespace Kessor.StoryBuilder;

/// <summary>Turns a story's sources into everything that an asset server holds for it.</summary>
/// <param name="sourceFolder">Holds story/, texts/ and media/.</param>
/// <param name="packagedFolder">The game's assets, where stickers, icons, effects and packaged pages are looked for.</param>
public sealed class SiteBuilder(string sourceFolder, string packagedFolder)
{
    /// <summary>Missing media are noted rather than refused, for a story whose pictures are still being drawn.</summary>
    public bool IsDraft { get; init; }

    /// <summary>Checks the story and, unless a finding is an error, brings the site up to date. Unchanged files are not touched.</summary>
    public BuildResult Build(string siteFolder)
    {
        var report = new Report();
        var story = ManuscriptReader.Read(sourceFolder, report);
        var media = new MediaLibrary(Path.Combine(sourceFolder, "media"), packagedFolder);
        var copies = media.Locate(story, report, IsDraft);
        if (report.HasErrors) return new BuildResult(report.Findings, Summary: null);

        var site = new SiteFolder(siteFolder);
        foreach (var (address, file) in copies)
            site.Copy(address, file);
        foreach (var page in story.Pages)
            site.Write(page.Address, PageRenderer.Render(page));
        site.Write("/kessor/vip.json", VipManifest.Render(story.VipWeeks));
        site.PublishContent(ContentWriter.Render(story));
        site.RemoveLeftovers();

        var days = story.Chapters.DistinctBy(chapter => chapter.Day).Count();
        var steps = story.Chapters.Sum(chapter => chapter.Nodes.Count);
        return new BuildResult(report.Findings, $"Built {Count(story.Chapters.Count, "chapter")} over {Count(days, "day")}: "
            + $"{Count(steps, "step")} and {Count(copies.Values.Distinct().Count(), "media file")}, into {Path.GetFullPath(siteFolder)}.");
    }

    private static string Count(int number, string thing) => number == 1 ? $"1 {thing}" : $"{number} {thing}s";
}
