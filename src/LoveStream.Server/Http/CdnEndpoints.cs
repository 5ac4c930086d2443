/*
 * Looks up the rest of the request path in one CdnPictures, whose cache the requests share, and
 * answers 404 for an unknown name, 304 when the client's copy is current, or else the whole JPEG.
 */
using Microsoft.Net.Http.Headers;

namespace LoveStream.Server.Http;

/// <summary>GET of the content-delivery pictures under <see cref="PathPrefix"/>, with caching headers.</summary>
internal static class CdnEndpoints
{
    /// <summary>The path the content-delivery base URL points at.</summary>
    public const string PathPrefix = "/package/starlitMuse/";

    private const string CacheControl = "public, max-age=86400";

    public static void Map(WebApplication app, string artDirectory)
    {
        var pictures = new CdnPictures(artDirectory);
        app.MapGet(PathPrefix + "{**name}", (HttpContext context, string name) =>
        {
            var file = pictures.Find(name);
            var response = context.Response;
            if (file == null)
            {
                response.StatusCode = StatusCodes.Status404NotFound;
                return Task.CompletedTask;
            }

            response.Headers.CacheControl = CacheControl;
            // The tag already carries its quotes, so it can be compared with the request header as
            // it stands.
            response.Headers.ETag = file.ETag;
            response.Headers.LastModified = HeaderUtilities.FormatDate(file.LastModified);
            // Tested after the caching headers are set, so a 304 carries them too and the client
            // can renew its copy's lifetime.
            if (context.Request.Headers.IfNoneMatch.Any(tag => tag == file.ETag || tag == "*"))
            {
                response.StatusCode = StatusCodes.Status304NotModified;
                return Task.CompletedTask;
            }

            response.ContentType = "image/jpeg";
            response.ContentLength = file.Bytes.Length;
            return response.Body.WriteAsync(file.Bytes).AsTask();
        });
    }
}
