/*
 * Picks a mode from the first argument, prints the findings and any summary, and reports the
 * outcome as an exit code: 2 for wrong usage, 1 for an error, 0 otherwise.
 */
using Kessor.StoryBuilder;

// Each pattern fixes the argument count too: "build" with two paths matches none and ends in the
// usage text.
var result = args switch
{
    ["build", var source, var packaged, var site] => new SiteBuilder(source, packaged).Build(site),
    ["draft", var source, var packaged, var site] => new SiteBuilder(source, packaged) { IsDraft = true }.Build(site),
    ["speak", var source] => new BuildResult(SpeechRecorder.RecordAll(source), Summary: null),
    _ => null,
};

if (result is null)
{
    Console.Error.WriteLine("""
        Usage: Kessor.StoryBuilder build SOURCE PACKAGED SITE   check the story and write its site
               Kessor.StoryBuilder draft SOURCE PACKAGED SITE   the same, but missing media are only noted
               Kessor.StoryBuilder speak SOURCE                 record the spoken lines (needs espeak-ng and ffmpeg)

        SOURCE holds story/, texts/ and media/; PACKAGED is the game's assets folder. See docs/authoring.md.
        """);
    return 2;
}

foreach (var finding in result.Findings)
    Console.WriteLine(finding);
if (result.Summary is { } summary)
    Console.WriteLine(summary);
// Findings that aren't errors are printed but still give 0.
return result.Findings.Any(finding => finding.IsError) ? 1 : 0;
