/*
 * Names the keys under which KessorGame registers the builder of each screen and loads the first,
 * Start.
 */
namespace Kessor;

/// <summary>The screens of the game.</summary>
public static class SceneNames
{
    public const string Start = "Start";
    public const string Init = "Init";
    public const string Language = "Language";
    public const string Bgloads = "Bgloads";
    public const string Homescreen = "Homescreen";
    public const string Chatlist = "Chatlist";
    /// <summary>
    /// Taken from StageNames so that both names stay equal.
    /// </summary>
    public const string Chat = StageNames.ChatScene;
    public const string Profil = "Profil";
    public const string Phone = "Phone";
    public const string Gallery = "Gallery";
    public const string Minigamelist = "Minigamelist";
    public const string GameScreen = "GameScreen";
    public const string Shop = "Shop";
    public const string Vip = "Vip";
    public const string Themes = "Themes";
    public const string Settings = "Settings";
    /// <summary>
    /// KessorGame registers this and MediaCheck only when the Dev setting is on, so check it before
    /// loading either.
    /// </summary>
    public const string Dev = "Dev";
    public const string MediaCheck = "MediaCheck";
}
