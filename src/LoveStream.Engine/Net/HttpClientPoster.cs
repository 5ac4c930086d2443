/*
 * Sends POSTs through one HttpClient held for the poster's lifetime and turns the outcome into an
 * HttpReply, so callers test IsError instead of catching network exceptions. PostAsync builds a
 * fresh request through BuildRequest, sends it, and maps the response or the caught exception to a
 * success or failure reply. Null arguments are the exception to this: they are checked before the
 * try block and surface as exceptions when the task is awaited.
 */
using System.Globalization;
using System.Net.Http.Headers;
using System.Text;

namespace LoveStream.Engine.Net;

/// <summary>The real <see cref="IHttpPoster"/>, on <see cref="HttpClient"/>.</summary>
public sealed class HttpClientPoster : IHttpPoster, IDisposable
{
    /// <summary>The time-out used when none is given.</summary>
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(20);

    private readonly HttpClient client;

    /// <summary>Creates a poster whose requests give up after <paramref name="timeout"/>.</summary>
    /// <param name="timeout">Time-out per request; <see cref="DefaultTimeout"/> when null.</param>
    /// <param name="handler">The message handler to send through (tests pass their own).</param>
    public HttpClientPoster(TimeSpan? timeout = null, HttpMessageHandler? handler = null)
    {
        // HttpClient owns a handler passed this way, so disposing the poster disposes the caller's
        // handler too.
        client = handler == null ? new HttpClient() : new HttpClient(handler);
        client.Timeout = timeout ?? DefaultTimeout;
    }

    /// <summary>The time-out per request.</summary>
    public TimeSpan Timeout => client.Timeout;

    /// <inheritdoc />
    public async Task<HttpReply> PostAsync(string url, IReadOnlyDictionary<string, string> headers, string body)
    {
        ArgumentNullException.ThrowIfNull(url);
        ArgumentNullException.ThrowIfNull(headers);
        ArgumentNullException.ThrowIfNull(body);
        try
        {
            using var request = BuildRequest(url, headers, body);
            // ResponseContentRead buffers the whole body before this returns, so the client's
            // time-out covers the download as well as the headers.
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseContentRead);
            var status = (int)response.StatusCode;
            // Anything below 400 counts as success, so a 3xx that reaches this point is returned
            // with its body. An error reply carries only a status line such as "HTTP/1.1 404 Not
            // Found".
            if (status >= 400)
            {
                return HttpReply.Failure(
                    "HTTP/" + response.Version.ToString(2) + " " + status.ToString(CultureInfo.InvariantCulture) + " " + response.ReasonPhrase,
                    status);
            }

            return HttpReply.Success(await response.Content.ReadAsStringAsync(), status);
        }
        catch (OperationCanceledException)
        {
            // No cancellation token is passed in, and HttpClient reports its own time-out as a
            // cancellation. The status stays 0.
            return HttpReply.Failure("POST " + url + " timed out after " + client.Timeout.TotalSeconds.ToString(CultureInfo.InvariantCulture) + " s");
        }
        catch (Exception exception) when (exception is HttpRequestException or IOException or InvalidOperationException or UriFormatException or NotSupportedException or FormatException)
        {
            return HttpReply.Failure("POST " + url + " failed: " + exception.Message);
        }
    }

    /// <summary>Releases the connections.</summary>
    public void Dispose() => client.Dispose();

    /// <summary>
    /// Runs inside the caller's try block, so a malformed URL or Content-Type value becomes a
    /// failure reply.
    /// </summary>
    private static HttpRequestMessage BuildRequest(string url, IReadOnlyDictionary<string, string> headers, string body)
    {
        var request = new HttpRequestMessage(HttpMethod.Post, url)
        {
            Content = new ByteArrayContent(Encoding.UTF8.GetBytes(body)),
        };
        foreach (var (name, value) in headers)
        {
            // .NET keeps Content-Type on the content, not the request, and ByteArrayContent sets
            // none itself. Other headers try the request first and fall back to the content, as
            // Content-Language must.
            if (string.Equals(name, "Content-Type", StringComparison.OrdinalIgnoreCase))
            {
                request.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(value);
            }
            else if (!request.Headers.TryAddWithoutValidation(name, value))
            {
                request.Content.Headers.TryAddWithoutValidation(name, value);
            }
        }

        return request;
    }
}
