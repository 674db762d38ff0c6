using System.Collections.Concurrent;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Hosting;

namespace Kessor.Testing;

/// <summary>A web server on loopback for the files that a test puts on it; every other path is a 404.</summary>
public sealed class StaticSite : IDisposable
{
    private readonly ConcurrentDictionary<string, byte[]> files = new();
    private readonly WebApplication app;

    public StaticSite()
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().UseUrls("http://127.0.0.1:0");
        app = builder.Build();
        app.Run(AnswerAsync);
        app.Start();
    }

    /// <summary>Scheme, host and port.</summary>
    public string Address => app.Urls.First();

    /// <summary>The path and query of each request so far, escaped.</summary>
    public ConcurrentQueue<string> Requests { get; } = new();

    /// <summary>Serves a file, and returns its address.</summary>
    public string Put(string path, byte[] content)
    {
        files[path] = content;
        return Address + path;
    }

    /// <inheritdoc cref="Put(string, byte[])"/>
    public string Put(string path, string html) => Put(path, Encoding.UTF8.GetBytes("<!doctype html><meta charset=utf-8>" + html));

    public void Dispose() => ((IDisposable)app).Dispose();

    private Task AnswerAsync(HttpContext context)
    {
        Requests.Enqueue(context.Request.Path + context.Request.QueryString);
        if (!files.TryGetValue(context.Request.Path.Value!, out var content))
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return Task.CompletedTask;
        }

        context.Response.ContentLength = content.Length;
        return context.Response.Body.WriteAsync(content).AsTask();
    }
}
