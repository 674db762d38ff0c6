/*
 * Builds a Manuscript from the story folder and the folder of translations. Read goes from the
 * set-up to texts, pages and cast, then to the VIP weeks and chapters, and last to StoryCheck.
 * Mistakes go into the shared Report instead of being thrown to the caller, so the returned story
 * may be incomplete and the report has to be asked for errors. Each chapter is checked against
 * those before it and then compiled into the story.
 */
using System.Globalization;

namespace Kessor.StoryBuilder;

/// <summary>Reads all source files of a story, each after those whose names it may use.</summary>
internal static class ManuscriptReader
{
    public static Manuscript Read(string sourceFolder, Report report)
    {
        var story = new Manuscript(report);
        var folder = Path.Combine(sourceFolder, "story");

        // A mistake in these would come back as a dangling name in every chapter. The set-up says which languages texts need.
        var isSound = report.Attempt(() => ReadIfPresent("setup.yaml", setup => ReadSetup(setup, story)));
        // Errors in the translation files are reported but leave isSound as it is, so the cast and
        // chapters are still read.
        story.Texts.ReadGameTexts();
        foreach (var file in YamlFiles(Path.Combine(sourceFolder, "texts")))
            Entry.ReadFile(file, report, texts => story.Texts.ReadTranslations(texts, story.Variables.Offered));
        // The &= runs this step even after a faulty set-up, so that its mistakes show up in the
        // same build. ReadFile records refusals itself; the outer Attempt is there to tell whether
        // errors were added.
        isSound &= report.Attempt(() =>
        {
            ReadIfPresent("pages.yaml", pages => story.Pages.AddRange(pages.Fields.Select(page => Page.Read(page, story.ReadText))));
            Entry.ReadFile(Path.Combine(folder, "cast.yaml"), report, cast => CastReader.Read(cast, story));
        });
        if (!isSound) return story;

        ReadIfPresent("vip.yaml", vip => story.VipWeeks.AddRange(vip.Items.Select(week => VipItem.ReadWeek(week, story))));
        // The check of the whole story runs only if the chapters added no error. Errors in
        // vip.yaml do not hold it back.
        if (report.Attempt(ReadChapters)) StoryCheck.Run(story, new Place(folder, 1), report);
        return story;

        void ReadIfPresent(string name, Action<Entry> read)
        {
            // An absent file is no mistake here, whereas cast.yaml goes straight to ReadFile,
            // which refuses a missing file.
            if (File.Exists(Path.Combine(folder, name))) Entry.ReadFile(Path.Combine(folder, name), report, read);
        }

        void ReadChapters()
        {
            // Files without a leading number, such as cast.yaml, drop out. The order is numeric,
            // so "9-a.yaml" comes before "10-b.yaml".
            foreach (var file in YamlFiles(folder).Where(file => NumberOf(file) > 0).OrderBy(NumberOf))
                Entry.ReadFile(file, report, chapter => ReadChapter(chapter, NumberOf(file), story, report));
        }
    }

    private static void ReadSetup(Entry setup, Manuscript story)
    {
        // The sections are read in this order wherever they stand in the file, and any of them may
        // be left out.
        foreach (var variable in setup.Find("variables")?.Fields ?? [])
            story.Variables.Declare(variable);
        foreach (var minigame in setup.Find("minigames")?.Fields ?? [])
            story.Minigames[minigame.Key] = Minigame.Read(minigame, story.Minigames.Values);
        foreach (var voice in setup.Find("voices")?.Fields ?? [])
            story.Voices[voice.Key] = new Voice(voice["variant"].Text, voice["speed"].Number, voice["pitch"].Number);
    }

    private static void ReadChapter(Entry source, int number, Manuscript story, Report report)
    {
        var (code, day) = (source.Find("code"), source["day"]);
        if (story.Chapters.Any(other => other.Id == number)) throw source.Refusal($"Another chapter has the number {number}.");
        if (code is not null && story.Chapters.Any(other => other.Code == code.Text)) throw code.Refusal("Another chapter has this code.");
        // The last chapter is the one with the next lower number, as files come in order. After a
        // chapter on day 3, day 3 or 4 passes and day 2 is refused; a first chapter on day 0 is
        // refused too.
        if (day.Number < (story.Chapters.LastOrDefault()?.Day ?? 1)) throw day.Refusal("Days start at 1 and never go back.");

        var chapter = new Chapter(number, source["title"].Text, code?.Text, day.Number, story.Cast.Resolve(source["with"]));
        // The chapter is added before its script is compiled, so its number, code and day still
        // count for later chapters if the script is refused.
        story.Chapters.Add(chapter);
        new ScriptCompiler(story, chapter, report).Compile(source["script"]);
    }

    private static IEnumerable<string> YamlFiles(string folder) =>
        Directory.Exists(folder) ? Directory.GetFiles(folder, "*.yaml").Order(StringComparer.Ordinal) : [];

    /// <summary>20 for "20-harbour.yaml"; 0 for a file that is no chapter.</summary>
    private static int NumberOf(string file) =>
        int.TryParse(Path.GetFileNameWithoutExtension(file).Split('-')[0], CultureInfo.InvariantCulture, out var number) ? number : 0;
}
