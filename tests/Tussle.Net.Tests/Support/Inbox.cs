/*
 * Records the messages that a link dispatches to it, so that tests can compare them; ids not named
 * in its attributes leave no trace.
 */
namespace Tussle.Net.Tests.Support;

/// <summary>A handler that keeps what it is given.</summary>
[CSUdpMsgHandler]
internal sealed class Inbox
{
    static Inbox()
    {
        // Runs once, before the first Inbox exists, so the type is registered before an instance
        // reaches a link.
        TypeFactory.Register(typeof(Inbox));
    }

    public List<CSTcpMsg> Messages { get; } = [];

    public List<ServerUdpBody> Datagrams { get; } = [];

    [CsTcpMsgCallback(CSMsgID.RspLogin)]
    [CsTcpMsgCallback(CSMsgID.NtfPlayerWait)]
    private void OnMessage(CSTcpMsg msg) => Messages.Add(msg);

    [CSUdpMsgCallback(UDPMsgType.ActionsNtf)]
    private void OnDatagram(ServerUdpBody msg) => Datagrams.Add(msg);
}
