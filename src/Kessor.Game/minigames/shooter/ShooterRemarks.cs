/*
 * Supplies the texts for two random pickers, one for a won level and one for a lost one. Each call
 * builds a new picker with a memory of its own, so a caller that wants no immediate repeats has to
 * keep it.
 */
namespace Kessor.Minigames;

/// <summary>What the player is told at the end of a level.</summary>
internal static class ShooterRemarks
{
    /// <summary>
    /// `RandomLocalizedText` splits this at the commas and compares each number with the last
    /// selected level. All three languages use the same list.
    /// </summary>
    private const string PearlLevels = "4, 9, 13, 15, 16, 22, 24, 26, 30";

    /// <summary>
    /// Level texts replace the default ones and are not mixed with them: level 9 picks from the two
    /// pearl texts, level 10 from the four general ones.
    /// </summary>
    public static RandomLocalizedText Praise() => new()
    {
        localizedTexts =
        [
            new("de", ["Sauber abgeräumt!", "Ruhige Hand, scharfes Auge.", "Das Wasser ist wieder klar.", "So macht man das an der Küste."]),
            new("en", ["A clean sweep!", "Steady hand, sharp eye.", "The water is clear again.", "That's how it's done on the coast."]),
            new("pt", ["Limpeza total!", "Mão firme, olho afiado.", "A água está clara de novo.", "É assim que se faz no litoral."]),
        ],
        minigameDependentRandomized =
        [
            new("de", [new(PearlLevels, ["Alle Perlen sind geborgen!", "Ein prächtiger Fang!"])]),
            new("en", [new(PearlLevels, ["Every pearl is safe!", "A splendid catch!"])]),
            new("pt", [new(PearlLevels, ["Todas as pérolas estão a salvo!", "Que bela pescaria!"])]),
        ],
    };

    /// <summary>
    /// Without level texts, every level picks from the three tips of the language.
    /// </summary>
    public static RandomLocalizedText Advice() => new()
    {
        localizedTexts =
        [
            new("de",
            [
                "Ziele weit oben: Was darunter hängt, fällt mit.",
                "Über die Wand erreichst du versteckte Ecken.",
                "Passt die Farbe nicht? Tausche die Blase.",
            ]),
            new("en",
            [
                "Aim high: whatever hangs below falls too.",
                "A bounce off the wall reaches hidden corners.",
                "Wrong colour? Swap the bubble.",
            ]),
            new("pt",
            [
                "Mire no alto: o que está pendurado cai junto.",
                "Use a parede para alcançar os cantos.",
                "A cor não serve? Troque a bolha.",
            ]),
        ],
    };
}
