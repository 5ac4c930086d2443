/*
 * Serves one HTTP exchange to a test without a real web server. The constructor starts listening
 * and accepting at once, so Url can be used as soon as the object exists. Request completes only
 * after the response has been written, so a test should send its request before awaiting it.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace LoveStream.Engine.Tests.Support;

/// <summary>A loopback server that accepts one HTTP request, keeps its raw text and sends a canned response.</summary>
internal sealed class OneShotHttpServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so servers in parallel tests don't collide.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly Task<string> serving;

    public OneShotHttpServer(int status, string reason, string body)
    {
        // Must come first: accepting needs a started listener, and Url reads the port assigned
        // here.
        listener.Start();
        serving = ServeAsync(status, reason, body);
    }

    public string Url => "http://127.0.0.1:" + ((IPEndPoint)listener.LocalEndpoint).Port + "/";

    /// <summary>The raw request (head and body) as received.</summary>
    public Task<string> Request => serving;

    /// <summary>
    /// If no client ever connected, this ends the pending accept with an exception, which stays in
    /// the Request task.
    /// </summary>
    public void Dispose() => listener.Stop();

    private async Task<string> ServeAsync(int status, string reason, string body)
    {
        using var client = await listener.AcceptTcpClientAsync();
        var stream = client.GetStream();
        var received = new List<byte>();
        var buffer = new byte[4096];
        // One read may return only part of a request, so reading goes on until the head and the
        // announced body are in.
        while (!IsComplete(received))
        {
            var count = await stream.ReadAsync(buffer);
            // Zero bytes means the client closed its side; what has arrived is kept and still
            // answered.
            if (count == 0)
            {
                break;
            }

            received.AddRange(buffer.AsSpan(0, count));
        }

        var payload = Encoding.UTF8.GetBytes(body);
        // Content-Length counts UTF-8 bytes, not characters: a body of one "爱" has length 3.
        var head = "HTTP/1.1 " + status + " " + reason + "\r\nContent-Type: application/json; charset=utf-8\r\nContent-Length: "
            + payload.Length + "\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
        await stream.WriteAsync(payload);
        return Encoding.UTF8.GetString(received.ToArray());
    }

    private static bool IsComplete(List<byte> received)
    {
        var text = Encoding.UTF8.GetString(received.ToArray());
        var headEnd = text.IndexOf("\r\n\r\n", StringComparison.Ordinal);
        if (headEnd < 0)
        {
            return false;
        }

        var lengthLine = text[..headEnd].Split("\r\n")
            .FirstOrDefault(line => line.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase));
        // A request without the header, such as a plain GET, is complete when its head ends.
        var length = lengthLine == null ? 0 : int.Parse(lengthLine["Content-Length:".Length..].Trim(), System.Globalization.CultureInfo.InvariantCulture);
        // The head is measured in bytes again because the index above counts characters. The 4 is
        // the blank line: a head of 60 bytes with Content-Length 10 needs 74 bytes.
        return received.Count >= Encoding.UTF8.GetByteCount(text[..headEnd]) + 4 + length;
    }
}
