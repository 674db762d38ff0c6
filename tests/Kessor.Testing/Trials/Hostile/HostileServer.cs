/*
 * Feeds a game broken replies from a stub server that stands in for its asset, API and save game
 * hosts. A request goes to Answer, which counts it by path, seeds dice from that count, takes a
 * sound reply from SoundAnswer and sends it either as it is or spoiled, mostly by a Mutator. The
 * kinds of the spoiled replies gather in Mutations for the round to count, and MayStall is
 * switched from outside while the server runs.
 */
using System.Collections.Concurrent;
using System.IO.Compression;
using System.Text;
using Kessor.Server;

namespace Kessor.Testing.Trials;

/// <summary>Answers everything that the game asks of any server, and spoils most of its answers.</summary>
internal sealed class HostileServer : IDisposable
{
    /// <summary>
    /// Sorted, because the file system promises no order and the same dice should pick the same
    /// file.
    /// </summary>
    private static readonly ILookup<string, string> SampleFiles = Directory
        .GetFiles(Installation.SampleSite, "*", SearchOption.AllDirectories)
        .Order(StringComparer.Ordinal)
        .ToLookup(static it => Path.GetExtension(it));

    private readonly ConcurrentDictionary<string, int> timesAsked = new();
    private readonly StubServer server;
    private readonly byte[] content;
    private readonly string bait;
    private readonly int seed;

    public HostileServer(byte[] content, int seed, string bait)
    {
        (this.content, this.seed, this.bait) = (content, seed, bait);
        // Comes last, since Answer reads the fields and may be called once the server exists.
        server = new StubServer(Answer);
    }

    public GameSettings Settings => Desktop.ServerSettings.Complete(new GameSettings
    {
        AssetHost = server.Address,
        ApiHost = server.Address,
        SaveGame = new()
        {
            UploadUrl = server.Address + Routes.Upload,
            DownloadUrl = server.Address + Routes.Download,
            AppId = "trial",
            SharedSecret = "unchecked",
        },
        Dev = true,
    });

    /// <summary>The kind of each spoiled answer so far.</summary>
    public ConcurrentQueue<string> Mutations { get; } = new();

    /// <summary>Whether an answer may fall silent, which only a game that does not wait for its jobs can outlast.</summary>
    public bool MayStall { get; set; }

    public void Dispose() => server.Dispose();

    /// <summary>
    /// An extension that the sample lacks gets a picture, so the list to pick from is not empty for
    /// want of a match.
    /// </summary>
    private static byte[] AnyFile(string extension, Random random) =>
        File.ReadAllBytes(random.Pick([.. SampleFiles[SampleFiles.Contains(extension) ? extension : ".png"]]));

    private static byte[] Zip(string name, byte[] file)
    {
        var archive = new MemoryStream();
        // The archive writes its directory when it is disposed, so the bytes are taken after this
        // block; a closed MemoryStream still gives them.
        using (var zip = new ZipArchive(archive, ZipArchiveMode.Create))
        using (var entry = zip.CreateEntry(name).Open())
            entry.Write(file);
        return archive.ToArray();
    }

    private StubServer.Reply Answer(StubServer.Request request)
    {
        // Requests arrive in any order, so each has dice of its own.
        var path = request.Target.Split('?')[0];
        var asked = timesAsked.AddOrUpdate(path, 1, static (_, times) => times + 1);
        // Depends on the seed, the count and the file name, and not on string.GetHashCode, which
        // differs between processes. With seed 10, the first request for "a" gives (10 + 1) * 31 +
        // 97 = 438.
        var random = new Random(Path.GetFileName(path).Aggregate(seed + asked, static (hash, letter) => hash * 31 + letter));
        var mutator = new Mutator(random, bait);
        var (kind, sound) = SoundAnswer(path, asked, random);
        // The first content reply stays sound, so that the game gets its story. After that, half
        // of the media and a fifth of the rest do.
        if ((path == Routes.Content && asked == 1) || random.OneIn(kind == "media" ? 2 : 5))
            return new(sound);

        Mutations.Enqueue(kind);
        // A roll whose guard fails falls to a later arm. For media that does not start with a
        // brace, 2 swaps the file, 3 sends an odd picture and 4 to 11 damage bytes; for a JSON
        // object, 2 to 10 spoil a member and 11 damages bytes.
        StubServer.Reply reply = random.Next(12) switch
        {
            0 => new(random.OneIn(2) ? sound : [], random.Pick(204, 206, 301, 304, 401, 404, 429, 500, 999)),
            1 => new(sound) { BreaksOff = true, Stalls = MayStall },
            2 when kind == "media" => new(AnyFile(random.Pick(".png", ".mp3", ".mp4", ".html"), random)),
            3 when kind == "media" => new(TestPictures.Png(random.Pick(1, 2, 20_000), random.Pick(1, 300))),
            < 9 when path == Routes.Download =>
                new(Zip("../" + string.Concat(mutator.Name().Take(999)), random.Pick(content, mutator.Bytes(content)))),
            < 11 when sound is [(byte)'{', ..] => new(mutator.Member(Encoding.UTF8.GetString(sound))),
            _ => new(mutator.Bytes(sound)),
        };
        Round.Note($"answers {reply.Status} with {reply.Body.Length} bytes{(reply.BreaksOff ? ", broken off," : "")} to {path}");
        return reply;
    }

    // A file that the sample lacks is served all the same, so that a hostile name gets as far as the cache.
    private (string Kind, byte[] Body) SoundAnswer(string path, int asked, Random random) => path switch
    {
        Routes.Content => ("reply", content),
        Routes.Version => ("reply", Encoding.UTF8.GetBytes($$"""{"timestamp":{{asked}}}""")),
        Routes.Upload or Routes.Logs => ("reply", """{"ok":true,"code":"ABCDEFGH"}"""u8.ToArray()),
        Routes.Download => ("reply", Zip(DatabaseHelper.SaveFileName, content)),
        "/kessor/vip.json" => ("manifest", AnyFile(".json", random)),
        _ => ("media", AnyFile(Path.GetExtension(path), random)),
    };
}
