namespace Tussle.Net.Sockets;

/// <summary>Whether a socket has a connection.</summary>
public enum SocketState
{
    Invalid = 0,
    Connecting = 1,
    Connected = 2,
}
