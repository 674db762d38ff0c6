/*
 * Turns fixed texts into small HTML pages that need no other file. Rating, Imprint and Privacy
 * show three languages on one page, while Support picks one language and reports whether a backup
 * was found. Both ways end in Page, which fills the one template. Router asks for these pages only
 * when the site has no file at the path.
 */
using System.Net;

namespace Kessor.Server;

/// <summary>The plain pages that the game opens in the player's browser. A file of the site at the same path takes a page's place.</summary>
internal static class Pages
{
    public static IResult Rating => InAllLanguages(
        "Kessor bewerten",
        "Danke, dass du Kessor spielst! Diese Ausgabe steht in keinem Store. Wenn sie dir gefällt, erzähl es weiter.",
        "Thank you for playing Kessor! This edition is in no store. If you like it, tell a friend.",
        "Obrigado por jogar Kessor! Esta edição não está em nenhuma loja. Se você gostou, conte para alguém.");

    public static IResult Imprint => InAllLanguages(
        "Impressum",
        "Diese Seite kommt vom Kessor-Server auf deinem eigenen Rechner. Personen und Orte der Beispielgeschichte sind erfunden.",
        "This page comes from the Kessor server on your own computer. The people and places of the sample story are made up.",
        "Esta página vem do servidor do Kessor no seu próprio computador. As pessoas e os lugares da história de exemplo são fictícios.");

    public static IResult Privacy => InAllLanguages(
        "Datenschutz",
        "Dieser Server läuft auf deinem Rechner. Er speichert dort deine Sicherungen und Spielereignisse und gibt nichts weiter.",
        "This server runs on your computer. It keeps your backups and game events there and passes nothing on.",
        "Este servidor roda no seu computador. Ele guarda ali seus backups e eventos do jogo e não repassa nada.");

    /// <param name="code">The backup that the link names; null when it names none.</param>
    public static IResult Support(string language, string? code)
    {
        // Any language but "en" and "pt" takes the German texts. The value also becomes the page's
        // lang attribute, so German callers pass "de".
        var (title, found, missing) = language switch
        {
            "en" => ("Support", "Your game has been backed up. Quote this code when you ask for help:", "This link names no saved game."),
            "pt" => ("Suporte", "Seu jogo foi salvo. Informe este código ao pedir ajuda:", "Este link não indica nenhum jogo salvo."),
            _ => ("Support", "Dein Spielstand ist gesichert. Nenne diesen Code, wenn du Hilfe brauchst:",
                "Zu diesem Link gibt es keinen Spielstand."),
        };
        // A link without a backup still gets a readable page, but with status 404; the other
        // branch keeps the default 200.
        return code is null
            ? Page(language, title, $"<p>{missing}</p>", StatusCodes.Status404NotFound)
            : Page(language, title, $"<p>{found}</p><p><code>{WebUtility.HtmlEncode(code)}</code></p>");
    }

    /// <summary>
    /// The page as a whole is declared German, so only the English and Portuguese paragraphs carry
    /// a lang attribute. The style rule for p[lang] relies on this to dim those two and leave the
    /// German one at full strength.
    /// </summary>
    private static IResult InAllLanguages(string title, string german, string english, string portuguese) =>
        Page("de", title, $"""<p>{german}</p><p lang="en">{english}</p><p lang="pt">{portuguese}</p>""");

    /// <summary>
    /// Title and body go into the template as they are, so a caller encodes whatever is not fixed
    /// text, as Support does with the code. The two dollar signs make double braces the
    /// placeholders, which lets the style sheet keep its single ones.
    /// </summary>
    private static IResult Page(string language, string title, string body, int status = StatusCodes.Status200OK) => Results.Text(
        $$"""
        <!doctype html>
        <html lang="{{language}}">
        <meta charset="utf-8">
        <meta name="viewport" content="width=device-width, initial-scale=1">
        <title>{{title}}</title>
        <style>
          :root { color-scheme: light dark }
          body { font: 1.1rem/1.5 Inter, system-ui, sans-serif; max-width: 34rem; margin: 4rem auto; padding: 0 1.5rem }
          p[lang] { opacity: .7 }
          code { font-size: 2rem; letter-spacing: .1em; user-select: all }
        </style>
        <h1>{{title}}</h1>
        {{body}}
        </html>
        """,
        "text/html; charset=utf-8",
        statusCode: status);
}
