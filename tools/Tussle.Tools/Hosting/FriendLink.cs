using Msg;
using Tussle.Engine.Scene;
using Tussle.Net;
using Tussle.Net.Dispatch;
using Tussle.Net.Framing;
using Tussle.Net.Links;

namespace Tussle.Tools.Hosting;

/// <summary>
/// A friend's game logged in to the same server as a guest of its device, so that the friend is online in the player's lists.
/// It keeps its link alive and does nothing else.
/// </summary>
internal sealed class FriendLink : IDisposable
{
    private const float HeartbeatSeconds = 10;

    private readonly TcpNetwork _link = new(new FrameClock()) { HeartbeatInterval = HeartbeatSeconds };
    private readonly string _device;
    private readonly string _version;

    /// <param name="version">The version of the game that the friend plays, which the player's invitations compare.</param>
    public FriendLink(string serverAddress, string device, string version)
    {
        (_device, _version) = (device, version);
        _link.RegisterMsgCallback(this);
        _link.Connect(new UrlPort(serverAddress), OnConnected);
    }

    public bool IsLoggedIn => _link.Logined;

    public void Update() => _link.Update();

    public void Dispose()
    {
        _link.UnregisterMsgCallback(this);
        _link.Disconnect();
    }

    private void OnConnected(bool connected)
    {
        if (!connected)
        {
            throw new InvalidOperationException($"The friend {_device} could not reach the server.");
        }

        CSReqLogin login = new() { ChannelType = CHANELTYPE.Guest, DeviceId = _device, ApkVersion = _version };
        _link.SendNow(new CSTcpMsg(CSMsgID.ReqLogin) { Req = { Login = login } });
    }

    [CsTcpMsgCallback(CSMsgID.RspLogin)]
    private void OnLogin(CSTcpMsg msg)
    {
        if (msg.Rsp.ErrCode != RESULT.Success || msg.Rsp.Login is not { } login)
        {
            throw new InvalidOperationException($"The friend {_device} was refused: {msg.Rsp.ErrCode}.");
        }

        // From here on the link speaks in the session's key, as the game's own does.
        _link.CryptKey = login.Key.ToByteArray();
        _link.Logined = true;
    }

    private sealed class FrameClock : ILinkClock
    {
        public float RealTime => Clock.RealTime;

        public DateTime Now => Clock.Now;
    }
}
