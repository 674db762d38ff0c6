using Microsoft.AspNetCore.Http.Features;

namespace Kessor.Server;

internal static class RequestExtensions
{
    /// <summary>Reading past the limit throws a <see cref="BadHttpRequestException"/> with status 413.</summary>
    public static void LimitBody(this HttpRequest request, int maxBytes) =>
        request.HttpContext.Features.GetRequiredFeature<IHttpMaxRequestBodySizeFeature>().MaxRequestBodySize = maxBytes;

    /// <summary>Reads a form into memory, never into a temporary file.</summary>
    /// <exception cref="BadHttpRequestException">The body is too large, or not a form.</exception>
    public static async Task<IFormCollection> ReadForm(this HttpRequest request, int maxBytes)
    {
        request.LimitBody(maxBytes);
        try
        {
            return await request.ReadFormAsync(new FormOptions { MemoryBufferThreshold = maxBytes });
        }
        catch (Exception error) when (error is InvalidDataException or InvalidOperationException or IOException and not BadHttpRequestException)
        {
            throw new BadHttpRequestException("The body is not a form.");
        }
    }
}
