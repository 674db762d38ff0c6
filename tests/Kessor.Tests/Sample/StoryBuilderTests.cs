/*
 * Builds small stories in a scratch folder and checks what SiteBuilder reports and what it writes.
 * The constructor lays down a cast and the variables, a test adds or overwrites chapters, texts
 * and media, and Build turns the folder into a site below the same folder. Tests then compare the
 * findings, each with a file, a line and whether it is an error, or read the result through Query
 * from the built database and directly from the site's files. One test runs the builder as a
 * program of its own to check its output and exit code.
 */
using System.Text.Json.Nodes;
using Kessor.StoryBuilder;
using Microsoft.Data.Sqlite;
using SkiaSharp;

namespace Kessor.Tests;

public sealed class StoryBuilderTests : IDisposable
{
    /// <summary>
    /// One text for each language, in the order German, English, Portuguese.
    /// </summary>
    private const string Hello = "- ada: Hallo | Hello | Olá";
    private const string End = "- end: day";

    private readonly ScratchFolder folder = new();

    /// <summary>
    /// The test framework creates a new instance for each case, so every case starts from these two
    /// files in an empty folder. A test that needs other partners or variables overwrites them.
    /// </summary>
    public StoryBuilderTests()
    {
        Write("story/cast.yaml", "ada: { id: 2, name: Ada }", "bo: { id: 3, name: Bo }");
        Write("story/setup.yaml", "variables: { mood: calm, score: 0 }");
    }

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The number counts lines within the script, from 1. Each script holds one fault and must give
    /// one finding, even where two steps in a row cannot be reached. A switch has to cover each
    /// value the variable can have: 'calm' from the setup counts beside 'wild' from a step, and a
    /// score that is added to needs an else, since no list of cases covers it.
    /// </summary>
    [Theory]
    [InlineData(1, "translation is missing", "- ada: Hallo | Hello", End)]
    [InlineData(1, "translation is missing", "- ada: Hallo | | Olá", End)]
    [InlineData(2, "Not valid YAML", Hello, "- ada: Achtung: nass | Careful: wet | Cuidado: molhado", End)]
    [InlineData(1, "neither a step nor a partner", "- eda: Hallo | Hello | Olá", End)]
    [InlineData(1, "'bo' is not in the chat", "- bo: Hallo | Hello | Olá", End)]
    [InlineData(2, "'dealy' means nothing", Hello, "  dealy: 2", End)]
    [InlineData(1, "no variable 'mud'", "- set: mud = 1", End)]
    [InlineData(1, "no variable 'nmae'", "- ada: Hallo | Hello ${nmae} | Olá", End)]
    [InlineData(1, "only the first placeholder", "- ada: ${mood} ${score} | b | c", End)]
    [InlineData(2, "no label 'nowhere'", Hello, "- goto: nowhere")]
    [InlineData(1, "no message named 'later'", "- delete: later", Hello, "  name: later", End)]
    [InlineData(1, "no page '/kessor/gone.html'", "- link: /kessor/gone.html", "  text: a | b | c", End)]
    [InlineData(1, "media/ep1/images/gone.jpg", "- picture: gone.jpg", End)]
    [InlineData(1, "Stickers/gone.png", "- sticker: gone", End)]
    [InlineData(1, "cannot leave its folder", "- picture: ../../../story/cast.yaml", End)]
    [InlineData(2, "Nothing reaches", "- goto: out", Hello, Hello, "- label: out", End)]
    [InlineData(2, "no way out", "- label: again", Hello, "- goto: again")]
    [InlineData(1, "no way out", Hello, "- label: again", "- goto: again")]
    [InlineData(1, "when 'mood' is 'wild'", "- switch: mood", "  cases: { calm: [] }", "- set: mood = wild", End)]
    [InlineData(2, "when 'mood' is 'calm'", "- set: mood = wild", "- switch: mood", "  cases: { wild: [] }", End)]
    [InlineData(2, "needs an else", "- set: score + 1", "- switch: score", "  cases: { 0: [], 1: [] }", End)]
    [InlineData(2, "without 'end: day'", "- choose:", "  - { me: a | b | c, then: [end: chapter] }", "  - me: d | e | f", End)]
    public void A_faulty_script_is_refused_with_its_line(int line, string complaint, params string[] script)
    {
        const int LinesBeforeScript = 4;
        WriteChapter(10, day: 1, script);

        var finding = Assert.Single(Build());

        Assert.StartsWith($"{folder["story/10-chapter.yaml"]}({LinesBeforeScript + line}): error: ", finding.ToString());
        Assert.Contains(complaint, finding.Message);
        // A refused build must not leave even an empty site folder behind.
        Assert.False(Directory.Exists(folder["site"]));
    }

    /// <summary>
    /// Each fault sits in the first line of its file. Chapter 5 ends the day although chapter 10
    /// belongs to the same day, which leaves chapter 10 out of reach.
    /// </summary>
    [Theory]
    [InlineData("story/cast.yaml", "1 is reserved", "ada: { id: 1, name: Ada }")]
    [InlineData("story/cast.yaml", "Another partner has this id", "{ ada: { id: 2, name: Ada }, bo: { id: 2, name: Bo } }")]
    [InlineData("story/setup.yaml", "that many stars", "minigames: { a: { id: 1, levels: [1, 2], stars: 7, skip: 1, reward: 1 } }")]
    [InlineData("story/10-twin.yaml", "Another chapter has the number 10", "{ title: a, day: 1, with: ada, script: [end: day] }")]
    [InlineData("story/5-early.yaml", "nothing reaches the chapters after", "{ title: a, day: 1, with: ada, script: [end: day] }")]
    [InlineData("texts/game.yaml", "'pt' is missing", "- { de: Weiter, en: Next }")]
    public void A_fault_in_another_file_is_refused_too(string file, string complaint, string content)
    {
        // This chapter is sound, so the one finding can only come from the file written after it.
        WriteChapter(10, day: 1, Hello, End);
        Write(file, content);

        var finding = Assert.Single(Build());

        Assert.Equal((new Place(folder[file], 1), true), (finding.Place, finding.IsError));
        Assert.Contains(complaint, finding.Message);
    }

    [Fact]
    public void Of_two_translations_the_first_is_kept_and_the_other_only_noted()
    {
        WriteChapter(10, day: 1, End);
        Write("texts/a.yaml", "- { de: Weiter, en: Next, pt: Avançar }");
        // The first line repeats the entry of a.yaml word for word and is not worth a note. The
        // second differs in English, so it is noted, and "Next" from the first file stays.
        Write("texts/b.yaml", "- { de: Weiter, en: Next, pt: Avançar }", "- { de: Weiter, en: Continue, pt: Avançar }");

        var finding = Assert.Single(Build());

        Assert.Equal((new Place(folder["texts/b.yaml"], 2), false), (finding.Place, finding.IsError));
        Assert.Equal(["Next"], Query("SELECT value_en FROM texts WHERE \"key\" = 'Weiter'"));
    }

    [Fact]
    public void A_story_without_texts_gets_the_games_own_in_every_language_and_its_own_entry_wins()
    {
        const string Interface = "SELECT \"key\" || ' = ' || value_en || ' = ' || value_pt FROM texts WHERE \"key\" IN ('Nur notwendige', 'Anruf')";
        WriteChapter(10, day: 1, Hello, End);

        Assert.Empty(Build());
        Assert.Equal(["Anruf = Call = Chamada", "Nur notwendige = Only necessary = Só os necessários"], Query(Interface));
        // No text of the game may lack its English or Portuguese.
        Assert.Empty(Query("SELECT \"key\" FROM texts WHERE trim(value_en) = '' OR trim(value_pt) = ''"));

        Write("texts/mine.yaml", "- { de: Anruf, en: Ring, pt: Ligação }");
        // The partner's name is also a key of the game's own texts. The builder notes this without
        // an error, and the name then stands unchanged in all languages in place of the
        // translation.
        Write("story/cast.yaml", "ada: { id: 2, name: Ada }", "bo: { id: 3, name: Nur notwendige }");
        var finding = Assert.Single(Build());

        Assert.Equal((new Place(folder["story/cast.yaml"], 2), false), (finding.Place, finding.IsError));
        Assert.Equal(["Anruf = Ring = Ligação", "Nur notwendige = Nur notwendige = Nur notwendige"], Query(Interface));
    }

    /// <summary>
    /// A line lists its texts in the order of the languages still offered. A language that is
    /// switched off gets the text of the first one offered: without Portuguese, "Hallo | Hello" is
    /// stored as Hallo, Hello, Hallo. If all three are written, as in the second case, each is
    /// kept. In the texts, German keeps its key even when it is switched off.
    /// </summary>
    [Theory]
    [InlineData("sys_lang_pt: 0", "Hallo | Hello", "Hallo Hello Hallo", "{ de: Weiter, en: Next }", "Weiter Next Weiter")]
    [InlineData("sys_lang_pt: 0", "Hallo | Hello | Olá", "Hallo Hello Olá", "{ de: Weiter, en: Next, pt: Avançar }", "Weiter Next Avançar")]
    [InlineData("sys_lang_en: 0", "Hallo | Olá", "Hallo Hallo Olá", "{ de: Weiter, pt: Avançar }", "Weiter Weiter Avançar")]
    [InlineData("sys_lang_de: 0, sys_lang_pt: 0", "Hello", "Hello Hello Hello", "{ de: Weiter, en: Next }", "Weiter Next Next")]
    public void A_text_needs_only_the_languages_that_the_story_offers(string switches, string line, string shown, string entry, string translated)
    {
        Write("story/setup.yaml", $"variables: {{ {switches} }}");
        Write("texts/game.yaml", $"- {entry}");
        WriteChapter(10, day: 1, $"- ada: {line}", End);

        Assert.Empty(Build());
        Assert.Equal([shown], Query("SELECT payload ->> 'text' || ' ' || (payload ->> 'text_en') || ' ' || (payload ->> 'text_pt') FROM nodes WHERE node_type_id = 1"));
        Assert.Equal([translated], Query("SELECT value_de || ' ' || value_en || ' ' || value_pt FROM texts WHERE \"key\" = 'Weiter'"));
    }

    /// <summary>
    /// One text is too few for two languages and four are too many. A blank between two bars counts
    /// as missing, although the line has a text for every language.
    /// </summary>
    [Theory]
    [InlineData("sys_lang_pt: 0", "- ada: Hallo", "A translation is missing: write 'Deutsch | English'.")]
    [InlineData("sys_lang_pt: 0", "- ada: Hallo | | Olá", "A translation is missing: write 'Deutsch | English'.")]
    [InlineData("sys_lang_de: 0", "- ada: Hello | Olá | Oi | Hallo", "Write 'English | Português': one text for each language")]
    public void A_text_for_fewer_or_more_languages_than_the_story_offers_is_refused(string switches, string line, string complaint)
    {
        Write("story/setup.yaml", $"variables: {{ {switches} }}");
        WriteChapter(10, day: 1, line, End);

        var finding = Assert.Single(Build());

        Assert.Equal((new Place(folder["story/10-chapter.yaml"], 5), true), (finding.Place, finding.IsError));
        Assert.Contains(complaint, finding.Message);
    }

    [Fact]
    public void The_builder_says_what_it_built_and_where_but_nothing_of_a_build_it_refused()
    {
        WriteChapter(10, day: 1, "- picture: map.png", Hello);
        WriteChapter(20, day: 2, Hello, End);
        WriteMedia("ep1/images/map.png", "picture");
        // The copy for Portuguese is counted as a file of its own, which makes two media files for
        // one picture step.
        WriteMedia("ep1/pt/images/map.png", "picture");

        Assert.Equal($"0 Built 2 chapters over 2 days: 5 steps and 2 media files, into {folder["site"]}.", Run());

        // Without ffprobe on the path the media cannot be checked, and the author is told so.
        var withoutPrograms = new Dictionary<string, string?> { ["PATH"] = folder["nothing"] };
        Assert.EndsWith("(5): error: Checking the media needs ffprobe, which comes with ffmpeg; it could not be started.", Run(withoutPrograms));

        WriteChapter(20, day: 2, Hello);
        // Without its end the last chapter is a dead end. The pattern allows no line break, so the
        // error must be all that is printed, with no word of a finished build.
        Assert.Matches(@"^1 [^\n]*\(5\): error: Dead end: [^\n]*$", Run());

        string Run(IReadOnlyDictionary<string, string?>? environment = null)
        {
            string[] arguments = ["build", folder.Path, folder["assets"], folder["site"]];
            using var builder = RunningProgram.Dotnet("Kessor.StoryBuilder", arguments, environment);
            // The parts are evaluated from left to right, so the lines are read only after the
            // program has ended.
            return $"{builder.WaitForExit()} {string.Join('\n', builder.Lines)}";
        }
    }

    [Fact]
    public void A_draft_is_built_without_its_pictures()
    {
        WriteChapter(10, day: 1, "- picture: undrawn.jpg", End);

        var findings = new SiteBuilder(folder.Path, folder["assets"]) { IsDraft = true }.Build(folder["site"]).Findings;

        // In a draft the missing picture is still reported, but not as an error, and its step is
        // built with the file's name in it.
        Assert.False(Assert.Single(findings).IsError);
        Assert.Single(Query("SELECT payload FROM nodes WHERE payload LIKE '%undrawn.jpg%'"));
    }

    [Fact]
    public void Changes_elsewhere_keep_a_chapters_ids_and_only_changes_raise_the_timestamp()
    {
        // Id and payload are joined into one text, so a change in either makes the lists differ.
        const string Nodes = "SELECT id || payload FROM nodes WHERE chapter_id = 20";
        WriteChapter(20, day: 1, Hello, "- set: score + 1", End);
        Assert.Empty(Build());
        var (nodes, timestamp) = (Query(Nodes), Timestamp());

        // Building again without a change has to leave the timestamp as it was.
        Assert.Empty(Build());
        Assert.Equal(timestamp, Timestamp());

        // A new chapter now comes before chapter 20, and a variable is replaced. Ids counted
        // through the whole story would shift here, but those of chapter 20 must stay. The score
        // is kept in the setup because chapter 20 still adds to it.
        WriteChapter(10, day: 1, Hello, Hello);
        Write("story/setup.yaml", "variables: { fresh: 1, score: 0 }");
        Assert.Empty(Build());
        Assert.Equal(nodes, Query(Nodes));
        Assert.True(Timestamp() > timestamp);

        long Timestamp() => (long)JsonNode.Parse(File.ReadAllText(folder["site/database_version.php"]))!["timestamp"]!;
    }

    [Fact]
    public void A_picture_is_served_in_each_language_from_its_day_on_and_goes_when_the_story_drops_it()
    {
        // The two pictures differ in shape and therefore in their bytes, so it can be told which
        // copy was served.
        var (forAll, paraTodos) = (TestPictures.Png(2, 1), TestPictures.Png(1, 2));
        WriteChapter(10, day: 1, "- picture: map.jpg");
        WriteChapter(20, day: 2, End);
        Write("media/ep1/images/map.jpg", forAll);
        Write("media/ep1/pt/images/map.jpg", paraTodos);

        Assert.Empty(Build());
        // The database holds one row for the picture, however many languages have a copy.
        Assert.Equal(["1 map.jpg"], Query("SELECT day || ' ' || filename FROM Backgroundloads"));
        // English has no copy of its own and gets the common one, while Portuguese gets its own.
        // The picture of day 1 is still there in the folder of day 2.
        Assert.Equal([forAll, paraTodos, forAll], [Served("ep1/en"), Served("ep1/pt"), Served("ep2/de")]);

        WriteChapter(10, day: 1, Hello);
        Assert.Empty(Build());
        // The source files remain in the media folder, so it is the story and not that folder that
        // decides what the site holds.
        Assert.Empty(Directory.GetFiles(folder["site"], "map.jpg", SearchOption.AllDirectories));

        byte[] Served(string shelf) => File.ReadAllBytes(folder[$"site/kessor/files/{shelf}/images/map.jpg"]);
    }

    /// <summary>
    /// A folder in the name does not keep two files apart: k3/morgen.png clashes with k3_morgen.png
    /// and also with plain morgen.png. In the second case the common copies are equal and only the
    /// Portuguese one differs, which is enough to be refused.
    /// </summary>
    [Theory]
    [InlineData("morgen.png", "morgen.png", "ep2/images/morgen.png", "ep1/images/morgen.png")]
    [InlineData("morgen.png", "morgen.png", "ep2/pt/images/morgen.png", "ep1/images/morgen.png", "ep2/images/morgen.png")]
    [InlineData("k3/morgen.png", "k3_morgen.png", "ep2/images/k3_morgen.png", "ep1/images/k3/morgen.png")]
    [InlineData("k3/morgen.png", "morgen.png", "ep2/images/morgen.png", "ep1/images/k3/morgen.png")]
    public void Two_different_files_under_one_name_are_refused_naming_both(string early, string late, string other, string first,
        params string[] copiesOfTheFirst)
    {
        WriteChapter(10, day: 1, $"- picture: {early}", Hello);
        WriteChapter(20, day: 2, $"- picture: {late}", End);
        foreach (var file in copiesOfTheFirst.Prepend(first))
            Write($"media/{file}", TestPictures.Png(2, 1));
        Write($"media/{other}", TestPictures.Png(1, 2));

        var finding = Assert.Single(Build());

        // The finding points at the later use, the first step of chapter 20, and its message names
        // both files.
        Assert.Equal((new Place(folder["story/20-chapter.yaml"], 5), true), (finding.Place, finding.IsError));
        Assert.Contains($"media/{other} and media/{first} are different files", finding.Message);

        // With the same bytes in both places the shared name does no harm, and the build succeeds.
        Write($"media/{other}", TestPictures.Png(2, 1));
        Assert.Empty(Build());
    }

    /// <summary>
    /// The content is judged by what ffprobe finds in it, not by the file's extension: a clip named
    /// film.png is no picture, and a clip is no sound although it can be opened. The finding points
    /// to the line that names the file, which is the second one where a preview or the voice of a
    /// call is at fault.
    /// </summary>
    [Theory]
    [InlineData(1, "images/seite.jpg", "page", "seite.jpg is not a picture", "- picture: seite.jpg")]
    [InlineData(1, "images/film.png", "clip", "film.png is not a picture", "- picture: film.png")]
    [InlineData(1, "audio/anruf.mp3", "text", "anruf.mp3 is not a sound", "- voice: anruf.mp3")]
    [InlineData(1, "audio/anruf.ogg", "opus", "ffprobe finds ogg holding opus audio", "- voice: anruf.ogg")]
    [InlineData(1, "audio/anruf.mp3", "clip", "anruf.mp3 is not a sound", "- voice: anruf.mp3")]
    [InlineData(2, "audio/anruf.wav", "deep", "ffprobe finds wav holding pcm_s24le audio", "- call: ada", "  voice: anruf.wav")]
    [InlineData(1, "video/fahrt.mp4", "page", "fahrt.mp4 is not a video", "- video: fahrt.mp4", "  preview: bild.png")]
    [InlineData(2, "images/bild.png", "voice", "bild.png is not a picture", "- video: fahrt.mp4", "  preview: bild.png")]
    [InlineData(1, "video/fahrt.mp4", "voice", "fahrt.mp4 is not a video", "- fullscreen: fahrt.mp4")]
    [InlineData(1, "images/bild.png", "cut", "ffprobe cannot decode it (chunk too big)", "- picture: bild.png")]
    [InlineData(1, "images/bild.webp", "webp", "holding webp video, which the game does not show", "- picture: bild.webp")]
    [InlineData(1, "images/bild.gif", "gif", "ffprobe finds CompuServe Graphics Interchange Format (GIF) holding gif video, which the game does not show",
        "- picture: bild.gif")]
    [InlineData(1, "images/bild.bmp", "bmp", "holding bmp video, which the game does not show", "- picture: bild.bmp")]
    [InlineData(1, "images/bild.tiff", "tiff", "ffprobe finds piped tiff sequence holding tiff video, which the game does not show", "- picture: bild.tiff")]
    [InlineData(1, "video/fahrt.avi", "avi", "ffprobe finds AVI (Audio Video Interleaved) holding mpeg4 video, which the game does not play",
        "- fullscreen: fahrt.avi")]
    public void A_file_that_is_not_what_its_step_plays_is_refused(int line, string file, string content, string complaint,
        params string[] step)
    {
        const int LinesBeforeScript = 4;
        WriteChapter(10, day: 1, [.. step, End]);
        // Good files are written first, so that a step with two media has both. The file under
        // test then overwrites one of them or is added.
        WriteMedia("ep1/images/bild.png", "picture");
        WriteMedia("ep1/video/fahrt.mp4", "clip");
        WriteMedia($"ep1/{file}", content);

        var finding = Assert.Single(Build());

        Assert.Equal((new Place(folder["story/10-chapter.yaml"], LinesBeforeScript + line), true), (finding.Place, finding.IsError));
        Assert.Contains($"media/ep1/{file} is not", finding.Message);
        Assert.Contains(complaint, finding.Message);
    }

    /// <param name="complaint">Empty for a sound that the game plays.</param>
    [Theory]
    [InlineData("d.mp3", "", "-f lavfi -i sine=d=1 -f mp3", "")]
    [InlineData("d.mp3", "", "-f lavfi -i sine=d=1 -id3v2_version 0 -write_xing 0 -f mp3", "")]
    [InlineData("d.mp3", "JUNK", "-f lavfi -i sine=d=1 -f mp3", "it does not begin as MP3 does, though ffprobe finds MP3 in it")]
    [InlineData("e.ogg", "", "-f lavfi -i sine=d=1 -c:a libvorbis -f ogg", "")]
    [InlineData("f.wav", "", "-f lavfi -i sine=d=1 -ac 2 -ar 48000 -f wav", "")]
    [InlineData("f.wav", "", "-f lavfi -i sine=d=1 -ac 6 -f wav", "")]
    [InlineData("f.wav", "", "-f lavfi -i sine=d=1 -c:a libmp3lame -f wav", "ffprobe finds wav holding mp3 audio; in a WAV file the game plays only 16-bit")]
    [InlineData("f.wav", "", "-f lavfi -i sine=d=1 -c:a pcm_u8 -f wav", "ffprobe finds wav holding pcm_u8 audio; in a WAV file")]
    [InlineData("f.wav", "", "-f lavfi -i sine=d=1 -ar 3000 -f wav", "ffprobe finds 3000 Hz in 1 channel; the game plays 4000 to 192000 Hz")]
    [InlineData("f.wav", "", "-f lavfi -i sine=d=1 -c:a pcm_s16le -f avi", "ffprobe finds AVI (Audio Video Interleaved) holding pcm_s16le audio, which")]
    [InlineData("g.flac", "", "-f lavfi -i sine=d=1 -f flac", "ffprobe finds raw FLAC holding flac audio, which the game does not play")]
    [InlineData("h.aac", "", "-f lavfi -i sine=d=1 -c:a aac -f adts", "ffprobe finds raw ADTS AAC (Advanced Audio Coding) holding aac audio, which")]
    [InlineData("i.m4a", "", "-f lavfi -i sine=d=1 -c:a aac -f mp4", "ffprobe finds QuickTime / MOV holding aac audio, which the game does not play")]
    public void A_sound_is_built_exactly_when_the_game_plays_it(string file, string before, string ffmpeg, string complaint)
    {
        WriteChapter(10, day: 1, $"- voice: {file}", End);
        // The text before the sound shifts the real data back, as in the case with "JUNK". The
        // extension without its dot is the name of the form for TestClips.
        byte[] sound = [.. System.Text.Encoding.ASCII.GetBytes(before), .. TestClips.Make(Path.GetExtension(file)[1..], ffmpeg)];
        Write($"media/ep1/audio/{file}", sound);

        var findings = Build();

        // Holds the builder's verdict against the game's own decoder: a sound is accepted exactly
        // when AudioClip can decode it. Changing what either of them takes means changing the
        // other too.
        Assert.Equal(complaint == "", AudioClip.Decode(sound) is not null);
        if (complaint == "")
        {
            Assert.Empty(findings);
            return;
        }
        var finding = Assert.Single(findings);
        Assert.StartsWith($"media/ep1/audio/{file} is not a sound (MP3, Ogg Vorbis or 16-bit WAV): ", finding.Message);
        Assert.Contains(complaint, finding.Message);
    }

    /// <param name="files">Each copy with the picture's width.</param>
    /// <param name="served">
    /// The width served to German, English and Portuguese players, who may hold a save from before a language was switched
    /// off; empty when the build is refused.
    /// </param>
    [Theory]
    [InlineData("sys_lang_de: 0", "en:1 pt:2", "1 1 2", "")]
    [InlineData("sys_lang_de: 0", "en:1", "", "Neither media/ep1/images/karte.png nor media/ep1/pt/images/karte.png exists; the story offers English and Português.")]
    [InlineData("sys_lang_pt: 0", "de:1 en:2 pt:3", "1 2 3", "")]
    [InlineData("sys_lang_pt: 0", "en:2 all:1", "1 2 1", "")]
    [InlineData("sys_lang_de: 0, sys_lang_pt: 0", "en:2", "2 2 2", "")]
    [InlineData("sys_lang_en: 0", "de:1 en:2", "", "Neither media/ep1/images/karte.png nor media/ep1/pt/images/karte.png exists; the story offers Deutsch and Português.")]
    [InlineData("sys_lang_de: 1", "en:1", "", "Neither media/ep1/images/karte.png nor media/ep1/de/images/karte.png nor media/ep1/pt/images/karte.png exists; "
        + "the story offers Deutsch, English and Português.")]
    public void Media_are_asked_only_in_the_languages_offered_and_one_switched_off_gets_those_of_the_first(string switches, string files, string served,
        string complaint)
    {
        // A switched-off language still gets files. With German off, "en:1 pt:2" serves 1, 1, 2,
        // as German falls back to English, the first language offered. A copy that exists for a
        // switched-off language is used all the same: "de:1 en:2 pt:3" without Portuguese serves
        // 1, 2, 3. The build is refused when an offered language has neither its own copy nor a
        // common one.
        Write("story/setup.yaml", $"variables: {{ {switches} }}");
        WriteChapter(10, day: 1, "- picture: karte.png", End);
        // "en:2 all:1" gives an English copy two pixels wide and a common one of width 1, which
        // lies in the folder without a language.
        foreach (var (language, width) in files.Split(' ').Select(copy => copy.Split(':')).Select(copy => (copy[0], int.Parse(copy[1], System.Globalization.CultureInfo.InvariantCulture))))
            Write($"media/ep1/{(language == "all" ? "" : language + "/")}images/karte.png", TestPictures.Png(width, 1));

        var findings = Build();

        // Without findings the joined text is empty, so this one check covers both the refused and
        // the accepted cases.
        Assert.Equal(complaint, string.Concat(findings.Select(finding => finding.Message)));
        if (served == "") return;
        string[] languages = ["de", "en", "pt"];
        // The width tells which copy each language was given.
        Assert.Equal(served, string.Join(' ', languages.Select(language => Width($"site/kessor/files/ep1/{language}/images/karte.png"))));

        int Width(string file)
        {
            using var picture = SKBitmap.Decode(folder[file]);
            return picture.Width;
        }
    }

    [Fact]
    public void Media_in_every_form_that_the_game_plays_are_built()
    {
        string[] media = ["picture: a.png", "picture: b.jpg", "picture: c.jpg", "voice: d.mp3", "voice: e.ogg", "voice: f.wav", "fullscreen: g.mp4",
            "fullscreen: h.webm", "fullscreen: i.mov", "fullscreen: j.mkv"];
        // Here c.jpg holds a PNG, unlike b.jpg: the extension need not match as long as the game
        // can show the content.
        WriteChapter(10, day: 1, [.. media.Select(step => $"- {step}"), End]);
        (string File, string Content)[] files = [("images/a.png", "picture"), ("images/b.jpg", "photo"), ("images/c.jpg", "picture"),
            ("audio/d.mp3", "voice"), ("audio/e.ogg", "vorbis"), ("audio/f.wav", "wave"), ("video/g.mp4", "clip"), ("video/h.webm", "veil"),
            ("video/i.mov", "quicktime"), ("video/j.mkv", "matroska")];
        foreach (var (file, content) in files)
            WriteMedia($"ep1/{file}", content);

        Assert.Empty(Build());
    }

    /// <summary>
    /// Uses a new builder each time but the same site folder, so a second call in a test builds
    /// over the result of the first.
    /// </summary>
    private IReadOnlyList<Finding> Build() => new SiteBuilder(folder.Path, folder["assets"]).Build(folder["site"]).Findings;

    /// <summary>
    /// The four lines of the head are what the tests add to a script's line to get the line in the
    /// file. Writing the same number again replaces the chapter.
    /// </summary>
    private void WriteChapter(int number, int day, params string[] script) =>
        Write($"story/{number}-chapter.yaml", ["title: Test", $"day: {day}", "with: ada", "script:", .. script]);

    /// <summary>
    /// Arguments are lines here, joined without a line break at the end. A byte array goes to the
    /// other overload, which writes it as it is.
    /// </summary>
    private void Write(string file, params string[] lines) => Write(file, System.Text.Encoding.UTF8.GetBytes(string.Join('\n', lines)));

    private void Write(string file, byte[] content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(folder[file])!);
        File.WriteAllBytes(folder[file], content);
    }

    /// <summary>
    /// Maps a short name to bytes, whatever the file is called, so a test can put any content under
    /// any extension. "cut" keeps only the first 200 bytes of a PNG. A name that is not listed,
    /// such as "text", gives plain text, so a mistyped one does so too.
    /// </summary>
    private void WriteMedia(string file, string content) => Write($"media/{file}", content switch
    {
        "picture" => TestPictures.Png(4, 4),
        "photo" => TestClips.Make("jpg", "-f lavfi -i color=red:s=8x8 -frames:v 1"),
        "voice" => TestClips.Voice,
        "vorbis" => TestClips.Make("ogg", "-f lavfi -i sine=d=1 -c:a libvorbis"),
        "opus" => TestClips.Make("ogg", "-f lavfi -i sine=d=1 -c:a libopus"),
        "wave" => TestClips.Make("wav", "-f lavfi -i sine=d=1"),
        "deep" => TestClips.Make("wav", "-f lavfi -i sine=d=1 -c:a pcm_s24le"),
        "cut" => TestClips.Make("png", "-f lavfi -i testsrc=s=64x64 -frames:v 1 -f image2")[..200],
        "webp" => TestClips.Make("webp", "-f lavfi -i color=red:s=8x8 -frames:v 1 -c:v libwebp -f webp"),
        "gif" => TestClips.Make("gif", "-f lavfi -i color=red:s=8x8 -frames:v 1 -f gif"),
        "bmp" => TestClips.Make("bmp", "-f lavfi -i color=red:s=8x8 -frames:v 1 -c:v bmp -f image2"),
        "tiff" => TestClips.Make("tiff", "-f lavfi -i color=red:s=8x8 -frames:v 1 -f image2"),
        "clip" => TestClips.Colours,
        "avi" => TestClips.Make("avi", "-f lavfi -i testsrc=s=32x32:d=1 -f avi"),
        "quicktime" => TestClips.Make("mov", "-f lavfi -i testsrc=s=32x32:d=1 -pix_fmt yuv420p -f mov"),
        "matroska" => TestClips.Make("mkv", "-f lavfi -i testsrc=s=32x32:d=1 -f matroska"),
        "veil" => TestClips.Veil,
        "page" => "<!DOCTYPE html><html><body>Fahrt</body></html>"u8.ToArray(),
        _ => "Max ruft an."u8.ToArray(),
    });

    private List<string> Query(string sql)
    {
        // Without pooling the database file is let go when the connection closes, so that a later
        // build can replace it and the scratch folder can be deleted.
        using var connection = new SqliteConnection($"Data Source={folder["site/database.sqllite"]};Pooling=False");
        connection.Open();
        using var command = new SqliteCommand(sql, connection);
        using var rows = command.ExecuteReader();
        // The rows are copied into a list before the reader and the connection are closed. Only
        // the first column is read, and as text, which is why the queries join several values into
        // one.
        return [.. rows.Cast<System.Data.IDataRecord>().Select(row => row.GetString(0))];
    }
}
