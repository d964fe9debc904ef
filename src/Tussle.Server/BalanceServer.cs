using Tussle.Server.Transport;

namespace Tussle.Server;

/// <summary>Tells clients where the hall is. The hall has a port of its own, as clients never reconnect to this one.</summary>
internal sealed class BalanceServer(int hallPort) : IRequestServer
{
    public void Handle(Connection connection, Request request)
    {
        if (request.Id != CSMsgID.ReqServerAddr)
        {
            connection.Close();
            return;
        }

        CSRspServerAddr hall = new() { ServerAddr = $"{connection.ServerAddress}:{hallPort}" };
        connection.Respond(request.Id, new CSRspBody { ServerAddr = hall });
    }
}
