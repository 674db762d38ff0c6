/*
 * Supplies the entries that HomeScreen hands to UpdateNewsPopup. An entry is found by its version,
 * which must match the app's, or by its date when the player has never confirmed a version.
 */
namespace Kessor.Screens;

/// <summary>The news of every release. Their translations are in sample/Kessor.StoryBuilder/texts/home.yaml.</summary>
public static class ReleaseNews
{
    public static IReadOnlyList<UpdateNewsEntry> Entries { get; } =
    [
        new()
        {
            version = "1.0.0",
            date = "18.12.2026",
            bullets =
            [
                "<b>Minigames:</b> Sammle Sterne und verdiene DC.",
                "<b>VIP-Lounge:</b> Jede Woche gibt es neue Extras.",
                "<b>Themes:</b> Gib deinem Telefon neue Farben.",
                "<b>Spielstand:</b> Sichere ihn mit einem Code und spiele woanders weiter.",
            ],
        },
    ];
}
