using Msg;
using Tussle.Net;
using Tussle.Net.Dispatch;
using Tussle.Net.Framing;
using Tussle.Net.Links;

namespace Tussle.Tools.Hosting;

/// <summary>
/// A game's hall link logged in as the guest of its device, as the game's own login does, such as a friend's game that
/// stands online in the player's lists. It keeps the link alive, and its owner hears the notifications it listens for.
/// </summary>
internal sealed class GuestLink : IDisposable
{
    private const float HeartbeatSeconds = 10;

    private readonly TcpNetwork _link;
    private readonly string _device;
    private readonly string _version;
    private object? _listener;

    /// <param name="hall">The hall's host and port, which the balance server would give.</param>
    /// <param name="version">The version of the game that the guest plays, which the player's invitations compare.</param>
    public GuestLink(UrlPort hall, string device, ILinkClock clock, string version = "")
    {
        (_device, _version) = (device, version);
        _link = new TcpNetwork(clock) { HeartbeatInterval = HeartbeatSeconds };
        _link.Connect(hall, OnConnected);
    }

    public bool IsLoggedIn => _link.Logined;

    /// <summary>The guest's account, once it is in.</summary>
    public string? UserId { get; private set; }

    /// <summary>Hands the link's notifications to the handlers that this object marks.</summary>
    public void Listen(object listener)
    {
        _listener = listener;
        _link.RegisterMsgCallback(listener);
    }

    public void Update() => _link.Update();

    public void Dispose()
    {
        _link.UnregisterMsgCallback(_listener);
        _link.Disconnect();
    }

    private void OnConnected(bool connected)
    {
        if (!connected)
        {
            throw new InvalidOperationException($"The guest {_device} could not reach the server.");
        }

        CSReqLogin login = new() { ChannelType = CHANELTYPE.Guest, DeviceId = _device, ApkVersion = _version };
        _link.SendNow(new CSTcpMsg(CSMsgID.ReqLogin) { Req = { Login = login } }, OnLogin);
    }

    private void OnLogin(CSTcpMsg? msg)
    {
        if (msg?.Rsp is not { ErrCode: RESULT.Success, Login: { } login })
        {
            throw new InvalidOperationException($"The guest {_device} was refused: {msg?.Rsp.ErrCode.ToString() ?? "no answer"}.");
        }

        // From here on the link speaks in the session's key, as the game's own does.
        _link.CryptKey = login.Key.ToByteArray();
        _link.Logined = true;
        UserId = login.Id;
    }
}
