/*
 * Binds a socket for the caller, who then owns it, or turns the failure into a
 * ServerStartException with a readable reason. After binding to port 0, NumberOf tells which port
 * the system chose.
 */
using System.Net;
using System.Net.Sockets;

namespace Tussle.Server.Transport;

/// <summary>Opens the server's sockets.</summary>
internal static class Ports
{
    /// <summary>A non-blocking socket bound to a port; port 0 takes a free one.</summary>
    public static Socket Bind(IPAddress address, int port, SocketType type)
    {
        Socket socket = new(address.AddressFamily, type, ProtocolType.Unspecified) { Blocking = false };
        try
        {
            socket.Bind(new IPEndPoint(address, port));
            return socket;
        }
        catch (SocketException exception)
        {
            // The caller never receives this socket, so it is closed here before the exception
            // leaves.
            socket.Close();
            string reason = exception.SocketErrorCode == SocketError.AddressAlreadyInUse
                ? "another program is using that port"
                : exception.Message;
            throw new ServerStartException($"The server cannot listen on {address}:{port}: {reason}.", exception);
        }
    }

    /// <summary>
    /// Needs a bound socket, as LocalEndPoint is null before that.
    /// </summary>
    public static int NumberOf(Socket socket) => ((IPEndPoint)socket.LocalEndPoint!).Port;
}
