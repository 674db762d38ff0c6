/*
 * Lists the sounds, pictures and clips that go into the game's assets folder. All joins the five
 * groups, and each entry pairs a path below Root with the function that makes its content. The
 * helpers at the end add folder, extension and size, so an entry holds only what sets it apart;
 * the intro, outro and advert clips spell out their paths themselves. The text of a name decides
 * where a file lands, so a changed name moves the file.
 */
namespace Kessor.Studio;

/// <summary>The files that ship inside the game.</summary>
internal static class GameAssets
{
    private const string Root = "src/Kessor.Game/assets";

    /// <summary>
    /// Each read builds the works again, in this order.
    /// </summary>
    public static IEnumerable<IWork> All => [.. Sounds, .. Interface, .. Avatars, .. Chat, .. Clips];

    /// <summary>
    /// The last argument is the sound's peak, set for each sound by itself: 0.14 for the ringback,
    /// 0.4 for the incoming call.
    /// </summary>
    private static IEnumerable<IWork> Sounds =>
    [
        Wav("anruf", PhoneSounds.IncomingCall, 0.4),
        Wav("ringphone", PhoneSounds.Ringback, 0.14),
        Wav("phonehangup", PhoneSounds.HangUp, 0.18),
        Wav("toast", PhoneSounds.Banner, 0.3),
        Wav("nodenpc", PhoneSounds.PartnerMessage, 0.25),
        Wav("nodeuser", PhoneSounds.OwnMessage, 0.22),
        Wav("phonebtn", PhoneSounds.Key, 0.15),
        Wav("popup", PhoneSounds.Popup, 0.25),
        Wav("trinkgeld", PhoneSounds.Tip, 0.28),
    ];

    /// <summary>
    /// The size is both width and height in Square, while wallpapers have a fixed portrait format.
    /// Zoom is set on the crown only and keeps its default elsewhere.
    /// </summary>
    private static IEnumerable<IWork> Interface =>
    [
        Square("UI/logo", 512, Logo.Draw),
        Wallpaper("default", Wallpapers.Default),
        Wallpaper("theme2", Wallpapers.NorthernLights),
        Wallpaper("themegoldendark", Wallpapers.GoldenDark),
        Square("UI/Images/Homescreen/homescreen_icon_vip", 96, Icons.Crown) with { Zoom = 2 },
        Square("UI/Images/Chatlist/home-05415b", 96, Icons.Home),
        Square("UI/Shop/Popup/close", 96, Icons.Cross),
        Square("UI/close", 96, Icons.Cross),
        Square("Flags/de/flag", 128, Flags.Germany),
        Square("Flags/en/flag", 128, Flags.Britain),
        Square("Flags/fr/flag", 128, Flags.France),
        Square("Flags/it/flag", 128, Flags.Italy),
        Square("Flags/es/flag", 128, Flags.Spain),
        Square("Flags/pt/flag", 128, Flags.Brazil),
    ];

    /// <summary>
    /// The players fill avatar_01 onwards, in the order of Cast.Players, so reordering them changes
    /// who is on which file. More than eight would run into the two fixed numbers below.
    /// </summary>
    private static IEnumerable<IWork> Avatars =>
    [
        .. Cast.Players.Select((player, i) => Square($"UserAvatar/avatar_{i + 1:00}", 256, player.Avatar)),
        Square("UserAvatar/avatar_09", 256, Animals.SealAvatar),
        Square("UserAvatar/avatar_10", 256, Animals.CatAvatar),
    ];

    /// <summary>
    /// Stickers are 384 pixels square and get their folder from the helper; the icons are 96 and
    /// name theirs in full.
    /// </summary>
    private static IEnumerable<IWork> Chat =>
    [
        Sticker("moewe", Stickers.Gull),
        Sticker("herz", Stickers.Heart),
        Sticker("daumen", Stickers.ThumbsUp),
        Sticker("leuchtturm", Stickers.Tower),
        Sticker("robbe", Stickers.Seal),
        Sticker("tee", Stickers.Tea),
        Square("UI/ChatIcons/info", 96, Icons.Info),
        Square("UI/ChatIcons/warnung", 96, Icons.Warning),
        Square("UI/ChatIcons/schloss", 96, Icons.Lock),
        Square("UI/ChatIcons/ort", 96, Icons.Place),
        Square("UI/ChatIcons/stern", 96, Icons.Star),
        Square("UI/ChatIcons/telefon", 96, Icons.Phone),
    ];

    /// <summary>
    /// The intro gives one clip for each film in IntroFilm.All, put in a folder named after its
    /// language; they share one length and one score. The outro and the effects are given no score.
    /// The extension in the path differs too: mp4 for intro and advert, webm for the rest.
    /// </summary>
    private static IEnumerable<IWork> Clips =>
    [
        .. IntroFilm.All.Select(film => Clip.Portrait($"{Root}/Intro/{film.Language}/intro.mp4", IntroFilm.Seconds, film.Draw, Scores.Intro)),
        Clip.Portrait($"{Root}/Intro/intro.webm", 1.2, IntroFilm.Outro),
        Clip.Portrait($"{Root}/Ads/house.mp4", 5, Lounge.Advert, Scores.Fanfare),
        Effect("konfetti", 3, Effects.Confetti),
        Effect("herzen", 3, Effects.Hearts),
        Effect("blitz", 2, Effects.Lightning),
        Effect("webview-out", 1.2, Effects.Ebb),
    ];

    private static Sound Wav(string name, Func<Track> compose, double peak) => new($"{Root}/Sounds/{name}.wav", compose, peak);

    private static Picture Square(string name, int size, Action<Pen> draw) => new($"{Root}/{name}.png", size, size, draw);

    private static Picture Wallpaper(string theme, Action<Pen> draw) =>
        new($"{Root}/UI/Images/Homescreen/wallpaper_{theme}.jpg", 1200, 2000, draw);

    /// <summary>
    /// The sticker's outline comes from DieCut, so the motif passed in is drawn without one.
    /// </summary>
    private static Picture Sticker(string name, Action<Pen> motif) => Square($"UI/Stickers/{name}", 384, Stickers.DieCut(motif));

    /// <summary>
    /// "blitz" becomes webm/Effects/blitz.webm under Root, with a length of 2 seconds.
    /// </summary>
    private static Clip Effect(string name, double seconds, Action<Pen, double> draw) =>
        Clip.Portrait($"{Root}/webm/Effects/{name}.webm", seconds, draw);
}
