/*
 * Answers requests directly from Kestrel, without a middleware pipeline. For each request the
 * server calls CreateContext, ProcessRequestAsync and DisposeContext in turn. Answer picks a
 * result by method and path, and that result is written only afterwards.
 */
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Kessor.Server;

/// <summary>Hands each request to the part of the server that answers it.</summary>
internal sealed class Router(Site site, SaveGameService saveGames, EventLog events) : IHttpApplication<HttpContext>
{
    // Every IResult asks for a logger. It gets none that writes, as addresses carry signatures and tokens.
    private readonly IServiceProvider services =
        new ServiceCollection().AddSingleton<ILoggerFactory>(NullLoggerFactory.Instance).BuildServiceProvider();

    public HttpContext CreateContext(IFeatureCollection contextFeatures) =>
        new DefaultHttpContext(contextFeatures) { RequestServices = services };

    public async Task ProcessRequestAsync(HttpContext context)
    {
        IResult reply;
        try
        {
            // Handlers only build a result here, so a refusal such as 413 for a large body can
            // still become the reply.
            reply = await Answer(context.Request);
        }
        catch (BadHttpRequestException refused)
        {
            reply = Results.Text(refused.Message, statusCode: refused.StatusCode);
        }

        // Headers must be set before the result runs, as they are fixed once the response has
        // started.
        context.Response.Headers.XContentTypeOptions = "nosniff";
        await reply.ExecuteAsync(context);
    }

    public void DisposeContext(HttpContext context, Exception? exception)
    {
    }

    /// <summary>
    /// The order of the arms counts: GET on the download path reaches the save games before the
    /// site is asked. GET on "/logs" falls through to the site and may end as 404, while POST to an
    /// unknown path gives 405.
    /// </summary>
    private async Task<IResult> Answer(HttpRequest request) => (request.Method, request.Path.Value ?? "") switch
    {
        ("POST", Routes.Logs) => await events.Append(request),
        ("POST", Routes.Upload) => await saveGames.Upload(request),
        ("POST" or "GET", Routes.Download) => await saveGames.Download(request),
        ("GET" or "HEAD", var path) => site.Serve(path) ?? BuiltIn(path, request.Query) ?? Results.NotFound(),
        _ => Results.StatusCode(StatusCodes.Status405MethodNotAllowed),
    };

    /// <summary>
    /// Paths are compared exactly, including letter case; null lets Answer fall back to 404.
    /// </summary>
    private IResult? BuiltIn(string path, IQueryCollection query) => path switch
    {
        Routes.Version => site.ContentVersion(),
        Routes.Support => Pages.Support("de", saveGames.CodeInSupportToken(query["id"])),
        Routes.SupportEn => Pages.Support("en", saveGames.CodeInSupportToken(query["id"])),
        Routes.SupportPt => Pages.Support("pt", saveGames.CodeInSupportToken(query["id"])),
        Routes.Rating => Pages.Rating,
        Routes.Imprint => Pages.Imprint,
        Routes.Privacy => Pages.Privacy,
        _ => null,
    };
}
