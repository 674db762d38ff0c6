namespace Kessor.Studio;

/// <summary>Every file that the studio makes.</summary>
internal static class Catalogue
{
    private const string Assets = "src/Kessor.Game/assets";
    private const string Media = "sample/media";

    public static IEnumerable<IWork> All => [.. Sounds, .. Interface, .. Avatars];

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

    private static IEnumerable<IWork> Interface =>
    [
        Square("UI/logo", 512, Logo.Draw),
        Wallpaper("default", Wallpapers.Default),
        Wallpaper("theme2", Wallpapers.NorthernLights),
        Wallpaper("themegoldendark", Wallpapers.GoldenDark),
        Square("Flags/de/flag", 128, Flags.Germany),
        Square("Flags/en/flag", 128, Flags.Britain),
        Square("Flags/fr/flag", 128, Flags.France),
        Square("Flags/it/flag", 128, Flags.Italy),
        Square("Flags/es/flag", 128, Flags.Spain),
        Square("Flags/pt/flag", 128, Flags.Brazil),
    ];

    private static IEnumerable<IWork> Avatars =>
    [
        Partner("mara", Cast.Mara.Avatar),
        Partner("mara_muetze", Cast.MaraInHat.Avatar),
        Partner("jonte", Cast.Jonte.Avatar),
        Partner("petersen", Cast.Else.Avatar),
        Partner("hafenrunde", Cast.HarbourCircle),
        Partner("wetterstation", Cast.WeatherStation),
        .. Cast.Players.Select((player, i) => Square($"UserAvatar/avatar_{i + 1:00}", 256, player.Avatar)),
    ];

    private static Sound Wav(string name, Func<Track> compose, double peak) => new($"{Assets}/Sounds/{name}.wav", compose, peak);

    private static Picture Square(string name, int size, Action<Pen> draw) => new($"{Assets}/{name}.png", size, size, draw);

    private static Picture Wallpaper(string theme, Action<Pen> draw) =>
        new($"{Assets}/UI/Images/Homescreen/wallpaper_{theme}.jpg", 1200, 2000, draw);

    private static Picture Partner(string name, Action<Pen> draw) => new($"{Media}/global/images/{name}.png", 256, 256, draw);
}
