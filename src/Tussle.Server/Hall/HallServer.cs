/*
 * Holds the hall's shared state and gives each piece of work a HallWork of its own. Handle takes a
 * request from a connection with a session to the handler registered for its message id, and one
 * without a session to the login path. OnClosed and Update reach the features through Run, with no
 * request behind them. Work ends in HallWork.Finish, which commits before it sends, so work that
 * throws earlier is not committed.
 */
using Tussle.Server.Battles;
using Tussle.Server.Hall.Guilds;
using Tussle.Server.Hall.Rooms;
using Tussle.Server.Transport;

namespace Tussle.Server.Hall;

/// <summary>The server of everything outside battle. It logs players in and hands their requests to the features.</summary>
public sealed partial class HallServer : IRequestServer
{
    private const long UpdateIntervalMs = 100;

    /// <summary>What accounts and guilds are filed under in the store. Raise it when that changes: the next start files them anew.</summary>
    private const int FilingVersion = 1;

    private readonly Dictionary<CSMsgID, Action<HallRequest>> _handlers;
    private long _nextUpdateMs;

    internal HallServer(ServerOptions options, ServerClock clock, DocumentStore store, BattleServer battles)
    {
        Store = store;
        // Comes before any lookup, so that accounts and guilds are already filed the way this
        // version expects.
        FileStoredDocuments(store);
        Clock = clock;
        Battles = battles;
        Tables = new ServerTables(options.TablesDirectory);
        Random = options.Seed is { } seed ? new Random(seed) : new Random();
        // Property initialisers run before this body, so Features is already filled. Two handlers
        // for one message id make ToDictionary throw here, at the start.
        _handlers = Features.SelectMany(feature => feature.Handlers).ToDictionary();
    }

    /// <summary>The stored accounts, for tools and tests that look at them as they are stored.</summary>
    public DocumentStore Store { get; }

    public ServerClock Clock { get; }

    public ServerTables Tables { get; }

    public Random Random { get; }

    public BattleServer Battles { get; }

    public Sessions Sessions { get; } = new();

    public RoomList Rooms { get; } = new();

    public IReadOnlyList<HallFeature> Features { get; } = HallFeatures.Create();

    /// <summary>Learns how a device and an account are stored before the first request, so that the first login need not.</summary>
    public void Prepare()
    {
        Documents.Prepare(new Device(""));
        Documents.Prepare(new Account { Id = "" });
    }

    /// <summary>
    /// Throws unless exactly one feature in the list is a T.
    /// </summary>
    public T Feature<T>()
        where T : HallFeature => Features.OfType<T>().Single();

    public PLAYERSTATUS StatusOf(string userId)
    {
        bool online = Sessions.IsOnline(userId);
        // A battle is checked first and outranks a room. A player without a connection is
        // PvpOffline while in a battle, but plainly Offline when only sitting in a room.
        if (Battles.FindBattleOf(userId) is not null)
        {
            return online ? PLAYERSTATUS.Pvp : PLAYERSTATUS.PvpOffline;
        }

        if (!online)
        {
            return PLAYERSTATUS.Offline;
        }

        return Rooms.FindRoomOf(userId) is null ? PLAYERSTATUS.Hall : PLAYERSTATUS.Team;
    }

    /// <summary>Does a piece of work that no request asked for.</summary>
    public void Run(Action<HallWork> action)
    {
        HallWork work = BeginWork();
        action(work);
        work.Finish();
    }

    public void Handle(Connection connection, Request request)
    {
        try
        {
            if (Sessions.Find(connection) is { } session)
            {
                HandleForPlayer(session, request);
            }
            else
            {
                HandleBeforeLogin(connection, request);
            }
        }
        catch (RefusalException refusal)
        {
            // A refusal leaves the work before Finish: nothing is committed, queued notifications
            // are dropped, and the client gets this error as its answer.
            connection.Respond(request.Id, new CSRspBody { ErrCode = refusal.Code, ErrMsg = refusal.Message });
        }
    }

    public void OnClosed(Connection connection)
    {
        // A connection that closes without a session, such as one that never logged in, concerns
        // no feature.
        if (Sessions.Find(connection) is not { } session)
        {
            return;
        }

        // Closed before the features' turn, so that they find the player already gone.
        Sessions.Close(session);
        Run(work =>
        {
            Account account = work.GetAccount(session.UserId);
            foreach (HallFeature feature in Features)
            {
                feature.OnDisconnected(work, account);
            }
        });
    }

    internal void Update()
    {
        if (Clock.ElapsedMs < _nextUpdateMs)
        {
            return;
        }

        // Counted from now and not from the time that was due: after a stall of one second the
        // features update once, not ten times.
        _nextUpdateMs = Clock.ElapsedMs + UpdateIntervalMs;
        foreach (HallFeature feature in Features)
        {
            // Each feature gets work of its own, which is stored and sent before the next one's
            // turn.
            Run(feature.Update);
        }
    }

    private static void FileStoredDocuments(DocumentStore store)
    {
        if (store.FilingVersion >= FilingVersion)
        {
            return;
        }

        Documents.Refile<Account>(store);
        Documents.Refile<Guild>(store);
        // Set last, so that filing which throws is tried again at the next start.
        store.FilingVersion = FilingVersion;
    }

    private HallWork BeginWork() => new(this, new Documents(Store));

    private void HandleForPlayer(Session session, Request request)
    {
        // Version checks are answered after login as well, and need no HallWork.
        if (TryAnswerVersionCheck(session.Connection, request))
        {
            return;
        }

        Action<HallRequest> handle = _handlers.GetValueOrDefault(request.Id)
            .OrRefuse(RESULT.FunctionNotOpen, "This server does not offer that.");

        HallWork work = BeginWork();
        HallRequest hallRequest = new(work, work.GetAccount(session.UserId), request.Body);
        handle(hallRequest);
        work.Finish(() => session.Connection.Respond(request.Id, hallRequest.Response));
    }
}
