using System.Net.Sockets;

namespace Tussle.Net.Links;

/// <summary>
/// One TCP link to one server. It queues requests until its owner has logged in, waits for their responses, and hands
/// what arrives to the registered handlers. All of it happens on the main thread, driven by <see cref="Update"/>.
/// </summary>
public sealed partial class TcpNetwork
{
    /// <summary>The seconds that a connect or a written request may take.</summary>
    public const float TimeOut = 5;

    private readonly ILinkClock _clock;
    private readonly BaseSocket _socket;
    private readonly CSTcpMsgCallbackDict _msgCallbackDict = new();
    private float _lastConnectTime;
    private int _bytesLeftByUpdate;
    private Action<bool>? _connectResultCallback;

    public TcpNetwork(ILinkClock clock, BaseSocket? socket = null)
    {
        _clock = clock;
        _socket = socket ?? new TcpSocket();
        MsgProcessor.Init(_socket);
        RegisterMsgCallback(this);
    }

    /// <summary>The key of every connection until its login response has been handled.</summary>
    public static byte[] DefaultCryptKey => TransportSettings.DefaultKey;

    public CSTcpMsgProcessor MsgProcessor { get; } = new();

    /// <summary>Follows the socket at each update.</summary>
    public NetworkState State { get; private set; }

    /// <summary>The owner sets it when its login has succeeded. Only <see cref="Connect"/> clears it.</summary>
    public bool Logined { get; set; }

    public bool Connected => _socket.State == SocketState.Connected;

    /// <summary>While set, what arrives stays in the socket and no wait times out.</summary>
    public bool PauseRecv
    {
        get;
        set
        {
            if (field && !value)
            {
                OnReadingResumed();
            }

            field = value;
        }
    }

    public UrlPort ServerAddr { get; private set; }

    public byte[]? CryptKey
    {
        get => MsgProcessor.Cryptor.CryptKey;
        set => MsgProcessor.Cryptor.CryptKey = value;
    }

    /// <summary>The socket's last error, in the Windows Sockets numbering; 0 for an orderly close.</summary>
    public int GetErrorCode() => _socket.GetErrorCode();

    public void RegisterMsgCallback(object? handerObj) => _msgCallbackDict.RegisterMsgCallback(handerObj);

    public void UnregisterMsgCallback(object? handerObj) => _msgCallbackDict.UnregisterMsgCallback(handerObj);

    /// <summary>How many message handlers of registered objects are bound.</summary>
    public int HandlerCount => _msgCallbackDict.HandlerCount;

    /// <summary>Starts a new connection; a later update reports the outcome. Queued requests and waits stay.</summary>
    public void Connect(UrlPort urlPort, Action<bool>? callback)
    {
        PauseRecv = false;
        Logined = false;
        ResetDelays();
        CryptKey = DefaultCryptKey;
        MsgProcessor.Reset();

        _connectResultCallback = callback;
        ServerAddr = urlPort;
        _lastConnectTime = _clock.RealTime;
        _lastHeartbeatTime = _lastConnectTime;

        _socket.Connect(urlPort);
        ChangeState(NetworkState.Connecting);
    }

    /// <summary>Ends the connection, drops the queued requests and gives null to all who wait.</summary>
    public void Disconnect()
    {
        _sendQueue.Clear();
        _socket.Close(0);
        FailAllWaits();
        ChangeState(NetworkState.Disconnected);
    }

    public void Update()
    {
        _socket.Update();
        UpdateState();

        if (Connected)
        {
            UpdateHeartbeat();
            UpdateSend();
            ProcessRecv();
        }
        else if (_socket.State == SocketState.Connecting && _clock.RealTime - _lastConnectTime > TimeOut)
        {
            _socket.Close((int)SocketError.TimedOut);
        }

        _bytesLeftByUpdate = _socket.ArrivedBytes;
    }

    /// <summary>
    /// Whether the next update would learn the outcome of a connect, or find bytes that arrived since the last update while a
    /// response is awaited. It reads nothing, so asking it between frames changes nothing.
    /// </summary>
    public bool HasNews()
    {
        if (State == NetworkState.Connecting)
        {
            return _socket.State != SocketState.Connecting || _socket.HasConnectEnded;
        }

        return Connected && !PauseRecv && _waitTable.Count > 0 && _socket.ArrivedBytes > _bytesLeftByUpdate;
    }

    private void UpdateState() => ChangeState(_socket.State switch
    {
        SocketState.Connected => Logined ? NetworkState.Logined : NetworkState.Logining,
        SocketState.Connecting => NetworkState.Connecting,
        _ => NetworkState.Disconnected,
    });

    private void ChangeState(NetworkState s)
    {
        bool endsConnecting = State == NetworkState.Connecting && s != NetworkState.Connecting;
        State = s;
        if (endsConnecting && _connectResultCallback is { } callback)
        {
            _connectResultCallback = null;
            callback(s != NetworkState.Disconnected);
        }
    }
}
