/*
 * Pairs each output path under sample/media with the function that draws it and, for clips, the
 * score that accompanies it. Small helpers turn a name into one or more works with the right path
 * and size, and All joins the three lists built from them. Program filters that result by path and
 * then calls Make on each work.
 */
namespace Kessor.Studio;

/// <summary>The files of the sample story, except its speech.</summary>
internal static class StoryMedia
{
    private const string Root = "sample/media";

    public static IEnumerable<IWork> All => [.. Profiles, .. Episodes, .. Vip];

    private static IEnumerable<IWork> Profiles =>
    [
        .. Partner("mara", Cast.Mara.Avatar, Teasers.Mara),
        .. Partner("mara_muetze", Cast.MaraInHat.Avatar, Teasers.MaraAtNight),
        .. Partner("jonte", Cast.Jonte.Avatar, Teasers.Jonte),
        .. Partner("petersen", Cast.Else.Avatar, Teasers.Else),
        .. Partner("hafenrunde", Cast.HarbourCircle, Teasers.HarbourCircle),
        .. Partner("wetterstation", Cast.WeatherStation, Teasers.WeatherStation),
        .. Partner("leuchtturm", TowerCloseUp, Teasers.MaraAtNight),
        .. Gallery("mara", Galleries.Flotsam, Galleries.HarbourOffice, Galleries.Sunset),
        .. Gallery("jonte", Galleries.Boat, Galleries.Workshop, Galleries.Buoy),
        .. Gallery("petersen", Galleries.FlowerGarden, Galleries.TeaTable, Galleries.TowerByDay),
    ];

    /// <summary>
    /// The two previews are single moments of their films: the blinking one 0.15 s after the first
    /// Morse flash starts, the video call at 1.1 s. They call the same drawing functions as the
    /// clips, so a change to a film changes its preview too.
    /// </summary>
    private static IEnumerable<IWork> Episodes =>
    [
        Photo("ep1/images/leuchtturm_licht", FirstDay.TowerLit),
        Photo("ep1/images/steg", FirstDay.Pier),
        Photo("ep1/images/fussspuren", FirstDay.Footprints),
        Photo("ep1/images/schluesselbrett", FirstDay.KeyBoard),
        Photo("ep1/images/notizzettel", FirstDay.Note),
        Photo("ep1/images/moewe", FirstDay.CheekyGull),
        Photo("ep2/images/logbuch", SecondDay.LogBook),
        Photo("ep2/images/seekarte", SecondDay.SeaChart),
        Photo("ep2/images/boot", SecondDay.Boat),
        Photo("ep2/images/turmtuer", SecondDay.TowerDoor),
        Photo("ep2/images/blinken_preview", pen => StoryFilms.Blinking(pen, Morse.Flashes[0].Start + 0.15)),
        new Picture($"{Root}/ep2/images/videoanruf_preview.jpg", 720, 1280, pen => StoryFilms.VideoCall(pen, 1.1)),
        new Clip($"{Root}/ep2/video/blinken.mp4", 10, 1200, 900, 0.6, StoryFilms.Blinking, Scores.Blinking),
        Clip.Portrait($"{Root}/ep2/video/videoanruf.mp4", 8, StoryFilms.VideoCall, Scores.WindAndWaves),
        Clip.Portrait($"{Root}/ep2/video/sturm.mp4", 5, StoryFilms.Storm, Scores.Storm),
        Photo("ep3/images/wendeltreppe", ThirdDay.SpiralStairs),
        Photo("ep3/images/uhrwerk", ThirdDay.Clockwork),
        Photo("ep3/images/brief", ThirdDay.Letter),
        Photo("ep3/images/altes_foto", ThirdDay.OldPhoto),
        Photo("ep3/images/laternenfest", ThirdDay.LanternFestival),
        Photo("ep3/images/morgenrot", ThirdDay.Daybreak),
        Clip.Portrait($"{Root}/ep3/video/finale.mp4", 6, StoryFilms.Finale, Scores.Lullaby),
    ];

    private static IEnumerable<IWork> Vip =>
    [
        .. PosterAndClip(1, Lounge.Seals, Scores.Playful),
        .. PosterAndClip(2, Lounge.Homecoming, Scores.Calm),
        .. PosterAndClip(3, Lounge.NorthernLights, Scores.Lullaby),
    ];

    /// <summary>
    /// Blinking lays itself out for a 1200 by 900 sheet, so it gets a pen of that size instead of
    /// the avatar's 256. At scale 0.4 with this offset, the avatar's corner falls on sheet point
    /// (176 / 0.4, 24 / 0.4) = (440, 60), and its 256 units show 640 of the sheet each way.
    /// </summary>
    private static void TowerCloseUp(Pen pen) =>
        pen.OnSheet(1200, 900).Put(sheet => StoryFilms.Blinking(sheet, Morse.Flashes[0].Start + 0.15), -176, -24, 0.4);

    private static Picture Photo(string name, Action<Pen> draw) => new($"{Root}/{name}.jpg", 1200, 900, draw);

    /// <summary>
    /// The teaser starts as a 1200 by 900 photo and has its height cut to 600, so teaser drawings
    /// must fit 1200 by 600. For "mara" the paths end in mara.png and mara_teaser.jpg.
    /// </summary>
    private static IWork[] Partner(string name, Action<Pen> avatar, Action<Pen> teaser) =>
    [
        new Picture($"{Root}/global/images/{name}.png", 256, 256, avatar),
        Photo($"global/images/{name}_teaser", teaser) with { Height = 600 },
    ];

    /// <summary>
    /// Each drawing yields a full picture and a preview, numbered from 1 in argument order, so
    /// reordering the arguments changes which picture a file name holds. The 3.0 matters: 1 / 3 in
    /// integers would be a zoom of 0.
    /// </summary>
    private static IEnumerable<IWork> Gallery(string owner, params Action<Pen>[] pictures) => pictures.SelectMany((draw, i) => new[]
    {
        Photo($"global/images/galerie_{owner}_{i + 1}", draw),
        Photo($"global/images/galerie_{owner}_{i + 1}_preview", draw) with { Zoom = 1 / 3.0 },
    });

    /// <summary>
    /// The poster is the clip's own scene at time 0, so it shows only what is visible at the very
    /// start.
    /// </summary>
    private static IWork[] PosterAndClip(int number, Action<Pen, double> draw, Func<Track, Track> score) =>
    [
        Photo($"vip/poster_{number}", pen => draw(pen, 0)),
        Clip.Portrait($"{Root}/vip/clip_{number}.mp4", 5, draw, score),
    ];
}
