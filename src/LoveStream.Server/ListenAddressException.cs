using System.Net.Sockets;
using Microsoft.AspNetCore.Connections;

namespace LoveStream.Server;

/// <summary>The server cannot listen where it was told (the address in use, not on this machine, not permitted); the message names the address.</summary>
public sealed class ListenAddressException(string message, Exception inner) : Exception(message, inner)
{
    /// <summary>Kestrel's bind failure as one line; null for any other error.</summary>
    internal static ListenAddressException? From(string urls, Exception error)
    {
        // Kestrel wraps a port in use and a refused bind in an IOException; an address of no interface here comes bare.
        var reason = error switch
        {
            IOException { InnerException: AddressInUseException } => "the address is already in use (is another server running on it?)",
            IOException { InnerException: SocketException socket } => LowerFirst(socket.Message),
            SocketException socket => LowerFirst(socket.Message),
            _ => null,
        };
        return reason is null ? null : new ListenAddressException($"cannot listen on {urls.Replace(";", ", ")}: {reason}", error);
    }

    private static string LowerFirst(string text) => text.Length > 0 ? char.ToLowerInvariant(text[0]) + text[1..] : text;
}
