namespace Kessor.Screens;

/// <summary>How the player is pointed at an app in which the story waits for them. The texts are German keys.</summary>
/// <param name="Key">The story's name for the tutorial.</param>
/// <param name="AtIcon">Two words, for the bubble at the app's icon.</param>
/// <param name="InChat">A sentence, for the hint in the chat.</param>
public sealed record AppTutorial(string Key, string AtIcon, string InChat)
{
    public static AppTutorial Phone { get; } = new("phone", "Hier anrufen", "Merk dir die Nummer und wähle sie im Telefon.");

    public static AppTutorial Minigame { get; } = new("minigame", "Hier spielen", "Die Geschichte geht im Minigame weiter.");
}
