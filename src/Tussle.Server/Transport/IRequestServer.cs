namespace Tussle.Server.Transport;

/// <summary>What stands behind a <see cref="TcpPort"/>.</summary>
public interface IRequestServer
{
    /// <summary>For a server that treats its connections in a way of its own from the first request on.</summary>
    void OnAccepted(Connection connection)
    {
    }

    void Handle(Connection connection, Request request);

    /// <summary>For a server that keeps something per connection.</summary>
    void OnClosed(Connection connection)
    {
    }
}
