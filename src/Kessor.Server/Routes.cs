namespace Kessor.Server;

/// <summary>The paths that the server answers by itself; any other names a file of the site.</summary>
public static class Routes
{
    public const string Version = "/database_version.php";
    public const string Content = "/database.sqllite";
    public const string Logs = "/logs";
    public const string Upload = "/savegame/upload";
    public const string Download = "/savegame/download";
    public const string Support = "/support.php";
    public const string SupportEn = "/support_en.php";
    public const string SupportPt = "/support_pt.php";
    public const string Rating = "/kessor/bewerten.php";
    public const string Imprint = "/impressum";
    public const string Privacy = "/datenschutz";
}
