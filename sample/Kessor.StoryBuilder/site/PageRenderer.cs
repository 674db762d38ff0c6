using System.Net;

namespace Kessor.StoryBuilder;

/// <summary>Makes a page's HTML. A link has one address for all players, so the page holds every language and shows one.</summary>
internal static class PageRenderer
{
    public static string Render(Page page) => Embedded.Text("page.html")
        .Replace("{{title}}", WebUtility.HtmlEncode(page.Title.De))
        .Replace("{{sign}}", WebUtility.HtmlEncode(page.Sign))
        .Replace("{{articles}}", string.Concat(Phrase.Languages.Select(language => Article(page, language))));

    private static string Article(Page page, string language)
    {
        var paragraphs = string.Concat(page.Paragraphs.Select(paragraph => $"<p>{WebUtility.HtmlEncode(paragraph[language])}</p>\n"));
        return $"<article lang=\"{language}\">\n<h1>{WebUtility.HtmlEncode(page.Title[language])}</h1>\n{paragraphs}</article>\n";
    }
}
