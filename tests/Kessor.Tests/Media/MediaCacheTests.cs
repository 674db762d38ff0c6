/*
 * Checks how the media cache turns names from a story into file names, and how addresses on the
 * asset host are put together. The cache tests compare LocalPath and CacheName, by fixed examples
 * and by generated names that are really written to disk. The tests that need a data folder or
 * settings make the host's run current or configure it first.
 */
using CsCheck;

namespace Kessor.Tests;

public sealed class MediaCacheTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Separators become underscores, so a path cannot leave the folder. Names that are empty, only
    /// dots, reserved on Windows or end in the download suffix get an extra underscore, while
    /// "console.png" merely resembles a reserved name and stays.
    /// </summary>
    [Theory]
    [InlineData("k3/a b.png", "k3_a b.png")]
    [InlineData(@"a\b.mp4", "a_b.mp4")]
    [InlineData("../savegame.sqlite", ".._savegame.sqlite")]
    [InlineData("/etc/passwd", "_etc_passwd")]
    [InlineData("..", ".._")]
    [InlineData("", "_")]
    [InlineData("nul.png", "_nul.png")]
    [InlineData("console.png", "console.png")]
    [InlineData("a.mp4.Download", "a.mp4.Download_")]
    public void A_name_becomes_one_file_of_the_media_folder(string raw, string cached)
    {
        host.Run.MakeCurrent();
        Assert.Equal(Path.Combine(Run.DataFolder, "media", cached), MediaCache.LocalPath(raw, "en"));
    }

    [Fact]
    public void Any_name_can_be_stored_in_the_folder_and_is_found_again_by_its_cache_name()
    {
        host.Run.MakeCurrent();
        var folder = Directory.CreateDirectory(MediaCache.Folder).FullName;
        // Two of the long pieces make 270 bytes in UTF-8, more than the 255 that common file
        // systems allow for a name.
        string[] pieces = ["..", ".", "/", "\\", "\0", " ", "CON", ":", "ä", "😀", "a.png", ".download", new string('€', 45)];

        Gen.Int[0, pieces.Length - 1].Array[0, 8].Select(picks => string.Concat(picks.Select(pick => pieces[pick]))).Sample(
            name =>
            {
                host.Run.MakeCurrent();
                var path = MediaCache.LocalPath(name);
                Assert.Equal(folder, Path.GetDirectoryName(Path.GetFullPath(path)));
                Assert.Equal(path, MediaCache.LocalPath(MediaCache.CacheName(name)));
                Assert.False(path.EndsWith(".download", StringComparison.OrdinalIgnoreCase));
                // Writing under the longer temporary name and then moving proves that the disk
                // accepts both. Overwriting is needed because generated names can repeat.
                File.WriteAllBytes(path + ".download", []);
                File.Move(path + ".download", path, overwrite: true);
            },
            iter: 300,
            threads: 1);
    }

    [Fact]
    public void Long_names_stay_apart_and_keep_their_extension()
    {
        // The two names differ only in their first character, so merely cutting off the front
        // would make them collide.
        var tail = new string('x', 300) + ".mp4";

        Assert.NotEqual(MediaCache.CacheName("a" + tail), MediaCache.CacheName("b" + tail));
        Assert.EndsWith(".mp4", MediaCache.CacheName(tail), StringComparison.Ordinal);
    }

    [Fact]
    public void Addresses_follow_the_active_day_unless_they_are_global_or_name_their_own()
    {
        host.Run.Set(new GameSettings { AssetHost = "https://host" });
        host.OpenRepositories(new Chapter { active = true, day = 3 });

        // The active chapter's day 3 gives "ep3"; a global file replaces that part, and Episode
        // takes day and language from its arguments.
        Assert.Equal("https://host/kessor/files/ep3/de/images/f/x.png", AssetUrl.Of(MediaKind.Image, "f/x.png", global: false));
        Assert.Equal("https://host/kessor/files/global/de/audio/a b.mp3", AssetUrl.Of(MediaKind.Audio, "a b.mp3", global: true));
        Assert.Equal("https://host/kessor/files/ep2/pt/video/v.mp4", AssetUrl.Episode(MediaKind.Video, "v.mp4", "2", "pt"));
    }
}
