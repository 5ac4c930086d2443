using System.Net.Sockets;
using System.Text;

namespace LoveStream.Server.Tests.Support;

/// <summary>Bytes written straight to the server's socket, for requests no HTTP client would send.</summary>
internal static class RawHttp
{
    /// <summary>Sends the bytes and returns what the server answers until it closes or goes quiet; with
    /// <paramref name="reset"/> the socket is reset right after sending instead.</summary>
    public static async Task<string> SendAsync(string baseUrl, string request, bool reset = false)
    {
        var uri = new Uri(baseUrl);
        using var client = new TcpClient();
        await client.ConnectAsync(uri.Host, uri.Port);
        var stream = client.GetStream();
        await stream.WriteAsync(Encoding.ASCII.GetBytes(request));
        if (reset)
        {
            client.Client.LingerState = new LingerOption(true, 0);
            client.Close();
            return "";
        }
        var answer = new StringBuilder();
        var buffer = new byte[4096];
        using var quiet = new CancellationTokenSource(TimeSpan.FromSeconds(5));
        try
        {
            int read;
            while ((read = await stream.ReadAsync(buffer, quiet.Token)) > 0)
            {
                answer.Append(Encoding.ASCII.GetString(buffer, 0, read));
            }
        }
        catch (Exception e) when (e is OperationCanceledException or IOException)
        {
        }
        return answer.ToString();
    }
}
