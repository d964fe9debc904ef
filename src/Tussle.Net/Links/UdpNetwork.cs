namespace Tussle.Net.Links;

/// <summary>
/// The UDP link to the battle server. It logs in with a connect request that it repeats until it is answered, and connects
/// again by itself when its socket fails. Main thread only.
/// </summary>
public sealed class UdpNetwork
{
    private const int SendBufferSize = 8192;
    private const float ResendInterval = 0.3f;

    private readonly ILinkClock _clock;
    private readonly Func<string> _getUserId;
    private readonly BaseSocket _socket;
    private readonly CSUdpMsgCallbackDict _msgCallbackDict = new();
    private readonly CSUdpMsgProcessor _msgProcessor = new();
    private readonly Dictionary<UDPMsgType, ResendInfo> _resendTable = [];

    public UdpNetwork(ILinkClock clock, Func<string> getUserId, BaseSocket? socket = null)
    {
        _clock = clock;
        _getUserId = getUserId;
        _socket = socket ?? new UdpSocket();
        _msgProcessor.Init(_socket, SendBufferSize);
    }

    public UrlPort ServerAddr { get; set; }

    /// <summary>The player's index in the battle, stamped on every message.</summary>
    public uint ClientId { get; set; }

    /// <summary>Whether the server has answered since the last reconnect.</summary>
    public bool Logined { get; set; }

    public float LastReconnectTime { get; private set; }

    public float LastRecvMsgTime { get; private set; }

    public byte[]? CryptKey
    {
        get => _msgProcessor.Cryptor.CryptKey;
        set => _msgProcessor.Cryptor.CryptKey = value;
    }

    private bool Connected => _socket.State == SocketState.Connected;

    public void RegisterMsgCallback(object? handerObj) => _msgCallbackDict.RegisterMsgCallback(handerObj);

    public void UnregisterMsgCallback(object? handerObj) => _msgCallbackDict.UnregisterMsgCallback(handerObj);

    /// <summary>How many message handlers of registered objects are bound.</summary>
    public int HandlerCount => _msgCallbackDict.HandlerCount;

    public bool IsWaittingMsg(UDPMsgType msgType) => _resendTable.ContainsKey(msgType);

    public void Login(UrlPort addr, uint battleId, uint clientId, byte[] cryptKey)
    {
        ServerAddr = addr;
        _msgProcessor.PvpId = battleId;
        ClientId = clientId;
        CryptKey = cryptKey;
        Relogin();
    }

    /// <summary>Connects anew, from another local port, and sends the connect request.</summary>
    public void Relogin()
    {
        if (!ServerAddr.IsValid)
        {
            return;
        }

        _socket.Close(0);
        _socket.Connect(ServerAddr);
        LastReconnectTime = _clock.RealTime;
        Logined = false;

        if (Connected)
        {
            ClientUdpBody request = new() { Type = UDPMsgType.ConnectReq, ConnectReq = new UdpConnectReq { Id = _getUserId() } };
            Send(request, UDPMsgType.ConnectRsp);
        }
    }

    public void Disconnect()
    {
        Logined = false;
        _resendTable.Clear();
        _socket.Close(0);
    }

    /// <summary>Sends a message, and again and again until a datagram of the awaited type arrives.</summary>
    public void Send(ClientUdpBody udpMsg, UDPMsgType waitRsp)
    {
        _resendTable[waitRsp] = new ResendInfo(udpMsg) { LastSendTime = _clock.RealTime };
        Send(udpMsg);
    }

    /// <summary>Sends a message once.</summary>
    public void Send(ClientUdpBody udpMsg)
    {
        if (!Connected)
        {
            Relogin();
        }

        Write(udpMsg);
    }

    public void Update()
    {
        _socket.Update();
        if (Connected)
        {
            ReceiveAll();
            ResendOverdue();
        }
        else if (Logined || _resendTable.Count > 0)
        {
            Relogin();
        }
    }

    private void Write(ClientUdpBody msg)
    {
        if (Connected)
        {
            msg.Index = ClientId;
            _msgProcessor.Write(msg);
        }
    }

    private void ReceiveAll()
    {
        float now = _clock.RealTime;
        while (Connected && _msgProcessor.Read() is { } msg)
        {
            LastRecvMsgTime = now;
            _resendTable.Remove(msg.Type);
            Logined |= msg.Type == UDPMsgType.ConnectRsp;
            _msgCallbackDict.HandleMessage(msg);
        }
    }

    private void ResendOverdue()
    {
        float now = _clock.RealTime;
        foreach (ResendInfo resend in _resendTable.Values)
        {
            if (now - resend.LastSendTime > ResendInterval)
            {
                // A socket that has failed is left for the next update: reconnecting here would change the table.
                Write(resend.Msg);
                resend.LastSendTime = now;
            }
        }
    }

    private sealed class ResendInfo(ClientUdpBody msg)
    {
        public ClientUdpBody Msg { get; } = msg;

        public float LastSendTime { get; set; }
    }
}
