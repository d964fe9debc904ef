namespace Tussle.Server.Transport;

/// <summary>What stands behind a <see cref="TcpPort"/>.</summary>
public interface IRequestServer
{
    void Handle(Connection connection, Request request);

    /// <summary>For a server that keeps something per connection.</summary>
    void OnClosed(Connection connection)
    {
    }
}
