using System.Net;
using System.Net.Sockets;

namespace Tussle.Net.Sockets;

/// <summary>
/// A client socket that is connected again and again. It never throws: a failure closes it and leaves an error code in the
/// Windows Sockets numbering. Only the callbacks of the asynchronous transfers run off the main thread.
/// </summary>
public abstract partial class BaseSocket : IDisposable
{
    private readonly Lock _lock = new();
    private volatile Socket? _client;
    private volatile SocketState _state;
    private volatile int _lastErrorCode;

    /// <summary>Receives the number of bytes transferred; 0 on failure.</summary>
    public delegate void OperationCallback(int length);

    /// <summary>Receives a datagram; null on failure.</summary>
    public delegate void ReadDgramCallback(byte[]? datagram);

    /// <summary>Raised with the old state, the new state and the error code.</summary>
    public event Action<SocketState, SocketState, int>? StateChangeCallback;

    public SocketState State => _state;

    public Socket? Socket => _client;

    /// <summary>The address that the socket speaks from; null lets the system choose, as the game does.</summary>
    public IPAddress? LocalAddress { get; init; }

    /// <summary>The client for a transfer, which fails like any other when there is none.</summary>
    protected Socket Client => _client ?? throw new SocketException((int)SocketError.NotConnected);

    public static int GetExcptionCode(Exception e) =>
        (int)((e as SocketException ?? e.InnerException as SocketException)?.SocketErrorCode ?? 0);

    public int GetErrorCode() => _lastErrorCode;

    /// <summary>Does nothing for an address that is not valid.</summary>
    public abstract void Connect(UrlPort address);

    public virtual void Close(int errorCode)
    {
        lock (_lock)
        {
            _client?.Close();
            _client = null;
            ChangeState(SocketState.Invalid, errorCode);
        }
    }

    public abstract bool Write(byte[] bytes, int offset, int length);

    public abstract void AsyncWrite(byte[] bytes, int offset, int length, OperationCallback? callback);

    public abstract int ReadDgram(byte[] bytes, int offset, int length);

    public abstract int TryReadDgram(byte[] bytes, int offset, int length);

    public abstract void AsyncReadDgram(ReadDgramCallback? callback);

    public abstract bool Read(byte[] bytes, int offset, int length);

    /// <summary>Takes only what has already arrived.</summary>
    public abstract int TryRead(byte[] bytes, int offset, int length);

    public abstract void AsyncRead(byte[] bytes, int offset, int length, OperationCallback? callback);

    /// <summary>How many received bytes wait to be read; 0 without a connection.</summary>
    public virtual int ArrivedBytes
    {
        get
        {
            try
            {
                return _client?.Available ?? 0;
            }
            catch (Exception error) when (IsSocketFailure(error) || error is ObjectDisposedException)
            {
                return 0;
            }
        }
    }

    /// <summary>Whether a connect under way has come to an end, so that the next update learns its outcome.</summary>
    public virtual bool HasConnectEnded => false;

    /// <summary>The step of each frame, for a socket that has a connection to watch.</summary>
    public virtual void Update()
    {
    }

    public void Dispose() => Close(0);

    public void ChangeState(SocketState s, int errorCode)
    {
        lock (_lock)
        {
            if (s == _state)
            {
                return;
            }

            SocketState old = _state;
            _lastErrorCode = errorCode;
            _state = s;
            StateChangeCallback?.Invoke(old, s, errorCode);
        }
    }

    protected static bool IsSocketFailure(Exception error) =>
        error is SocketException or InvalidOperationException or ArgumentException;

    protected static AddressFamily FamilyOf(UrlPort address) =>
        address.IpV6Address!.Contains(':') ? AddressFamily.InterNetworkV6 : AddressFamily.InterNetwork;

    /// <summary>Blocks while a host name is looked up.</summary>
    protected static IPEndPoint Resolve(UrlPort address) =>
        Dns.GetHostAddresses(address.IpV6Address!, FamilyOf(address)) is [IPAddress first, ..]
            ? new IPEndPoint(first, address.Port)
            : throw new SocketException((int)SocketError.HostNotFound);

    /// <summary>Replaces the client by a new one, closing the old one first.</summary>
    protected Socket InitClient(AddressFamily family, SocketType type)
    {
        lock (_lock)
        {
            if (_client is not null)
            {
                Close(0);
            }

            _client = new Socket(family, type, ProtocolType.Unspecified);
            if (LocalAddress is not null)
            {
                _client.Bind(new IPEndPoint(LocalAddress, 0));
            }

            return _client;
        }
    }

    /// <summary>Runs a transfer and answers its count. A failure closes the socket and answers -1.</summary>
    protected int Transfer(Func<Socket, ArraySegment<byte>, int> transfer, byte[] bytes, int offset, int length)
    {
        try
        {
            return transfer(Client, new ArraySegment<byte>(bytes, offset, length));
        }
        catch (Exception error) when (IsSocketFailure(error))
        {
            Close(GetExcptionCode(error));
            return -1;
        }
    }
}
