using Tussle.Server.Transport;

namespace Tussle.Server.Hall;

/// <summary>A player's logged-in connection.</summary>
/// <param name="Key">The session's own key, which only that player was told: it proves a battle login to be the player's.</param>
public sealed record Session(string UserId, Connection Connection, byte[] Key);

/// <summary>Who is online; an account has at most one session.</summary>
public sealed class Sessions
{
    private readonly Dictionary<string, Session> _byUser = [];
    private readonly Dictionary<Connection, Session> _byConnection = [];

    public IReadOnlyCollection<string> UserIds => _byUser.Keys;

    public bool IsOnline(string userId) => _byUser.ContainsKey(userId);

    public Session? Find(string userId) => _byUser.GetValueOrDefault(userId);

    public Session? Find(Connection connection) => _byConnection.GetValueOrDefault(connection);

    /// <summary>Starts a session, and kicks off the one that the account had.</summary>
    internal void Open(string userId, Connection connection, byte[] key)
    {
        if (Find(userId) is { } older)
        {
            Close(older);
            older.Connection.KickOff(REASON.Relogin);
        }

        _byUser[userId] = _byConnection[connection] = new Session(userId, connection, key);
    }

    internal void Close(Session session)
    {
        _byUser.Remove(session.UserId);
        _byConnection.Remove(session.Connection);
    }
}
