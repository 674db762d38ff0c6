/*
 * Lists the sounds and pictures to be made, each as a work that joins an output path to the
 * function that composes or draws it. All strings five groups together, and the helpers at the end
 * turn short names into full paths with a fixed folder, extension and, for most pictures, a fixed
 * size. Files go to two places: what the game ships with goes under Assets, and what belongs to
 * the sample story goes under Media.
 */
namespace Kessor.Studio;

/// <summary>Every file that the studio makes.</summary>
internal static class Catalogue
{
    private const string Assets = "src/Kessor.Game/assets";
    private const string Media = "sample/media";

    /// <summary>
    /// The groups are properties that build their lists anew on each read, so keep the result if it
    /// is needed twice.
    /// </summary>
    public static IEnumerable<IWork> All => [.. Sounds, .. Interface, .. Avatars, .. Chat, .. Episodes];

    /// <summary>
    /// The name is the file name without its extension: "toast" becomes Sounds/toast.wav under
    /// Assets. The number is the peak handed to Sound.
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
    /// Names given to Square carry their folder below Assets. The crown alone changes Zoom, on a
    /// copy of the record that Square returns. The cross is written to two paths from one drawing.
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
    /// Partners' pictures go to the sample's media, players' avatars to the game's assets. Players
    /// are numbered from 1 with two digits, so index 0 gives avatar_01. Numbers 09 and 10 are taken
    /// by the animals, so there is room for eight players before paths collide.
    /// </summary>
    private static IEnumerable<IWork> Avatars =>
    [
        Partner("mara", Cast.Mara.Avatar),
        Partner("mara_muetze", Cast.MaraInHat.Avatar),
        Partner("jonte", Cast.Jonte.Avatar),
        Partner("petersen", Cast.Else.Avatar),
        Partner("hafenrunde", Cast.HarbourCircle),
        Partner("wetterstation", Cast.WeatherStation),
        .. Cast.Players.Select((player, i) => Square($"UserAvatar/avatar_{i + 1:00}", 256, player.Avatar)),
        Square("UserAvatar/avatar_09", 256, Animals.SealAvatar),
        Square("UserAvatar/avatar_10", 256, Animals.CatAvatar),
    ];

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
    /// The name begins with the episode's folder: "ep1/images/steg" becomes
    /// sample/media/ep1/images/steg.jpg.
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
    ];

    private static Sound Wav(string name, Func<Track> compose, double peak) => new($"{Assets}/Sounds/{name}.wav", compose, peak);

    private static Picture Square(string name, int size, Action<Pen> draw) => new($"{Assets}/{name}.png", size, size, draw);

    /// <summary>
    /// The theme is only the end of the file name: "theme2" gives wallpaper_theme2.jpg, 1200 wide
    /// and 2000 high.
    /// </summary>
    private static Picture Wallpaper(string theme, Action<Pen> draw) =>
        new($"{Assets}/UI/Images/Homescreen/wallpaper_{theme}.jpg", 1200, 2000, draw);

    private static Picture Partner(string name, Action<Pen> draw) => new($"{Media}/global/images/{name}.png", 256, 256, draw);

    /// <summary>
    /// DieCut wraps the motif in a new drawing function, and Square then treats the sticker like
    /// any other picture.
    /// </summary>
    private static Picture Sticker(string name, Action<Pen> motif) => Square($"UI/Stickers/{name}", 384, Stickers.DieCut(motif));

    private static Picture Photo(string name, Action<Pen> draw) => new($"{Media}/{name}.jpg", 1200, 900, draw);
}
