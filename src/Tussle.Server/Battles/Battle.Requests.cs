/*
 * Answers what comes in on the battle's TCP links and changes the players' state to match.
 * `BattleServer` first calls `Open` to learn whose login it holds, then `LogIn` to bind the link
 * to that player; from then on `Handle` and `OnClosed` find the player by the link. The handlers
 * set flags and add to `_sequences`, while `Update` reads both to move the phases on and close
 * sequences.
 */
using Google.Protobuf;
using Tussle.Server.Transport;

namespace Tussle.Server.Battles;

public sealed partial class Battle
{
    /// <summary>
    /// Finds the player whose own hall session sealed a battle login, by the keys of this battle's players on the sender's
    /// machine. A login that names another player than the one whose key opened it is nobody's. The login may name
    /// another battle.
    /// </summary>
    internal SealedLogin? Open(Connection connection, SealedBody body)
    {
        foreach (Participant human in _humans.Where(each => connection.Address.Equals(each.AdmittedAddress)))
        {
            foreach (BodyCodec codec in human.HallCodecs)
            {
                if (body.OpenWith(codec)?.PvpLogin is { } login && login.Id == human.Data.Id)
                {
                    return new SealedLogin(human, codec, login);
                }
            }
        }

        return null;
    }

    /// <summary>Logs a player in, and drops the link that the player had.</summary>
    internal void LogIn(Connection connection, SealedLogin login)
    {
        Participant human = login.Human;
        human.Attach(connection);
        ApplySettings(human, login.Request.Set);

        BodyCodec sessionCodec = BodyCodec.WithFreshKey();
        connection.Respond(CSMsgID.ReqPvpLogin, new CSRspBody { PvpLogin = DescribeLogin(human, sessionCodec) });
        // Switched only after the response, which carries the new key and so must go out under the
        // hall codec that the client already has.
        connection.Codec = sessionCodec;
    }

    internal void Handle(Connection connection, Request request)
    {
        // Finds nobody once a later login has attached another link to the player; the old link's
        // requests then go unanswered.
        if (_humans.Find(each => each.Connection == connection) is not { } human)
        {
            return;
        }

        CSReqBody body = request.Body;
        CSRspBody response = new();
        // A request whose body lacks the part its case needs falls through to the default and is
        // answered with Fail.
        switch (request.Id)
        {
            case CSMsgID.ReqPvpPlayerReady:
                OnLoaded(human);
                break;
            case CSMsgID.ReqPvpClientReady:
                OnReadyToRun(human);
                break;
            case CSMsgID.ReqPvpSeqs when body.PvpSeqs is { BeginSeqIndex: var first }:
                response.PvpSeqs = new CSRspPvpSeqs { BeginSeqIndex = first, Seqs = { _sequences.From(first) } };
                break;
            case CSMsgID.ReqPlayerSetModify when body.PlayerSetModify is { } settings:
                ApplySettings(human, settings.Data);
                response.PlayerSetModify = new CSRspPlayerSetModify { Data = { settings.Data } };
                break;
            case CSMsgID.ReqEscapeDeath when body.EscapeDeath?.EscapeDeath is { } elimination:
                OnEliminationReport(human, elimination);
                break;
            case CSMsgID.ReqPvpEnd:
                // This request has no response.
                OnReport(human, body.PvpEnd);
                return;
            default:
                response.ErrCode = RESULT.Fail;
                break;
        }

        connection.Respond(request.Id, response);
    }

    internal void OnClosed(Connection connection)
    {
        // A link that was already replaced matches nobody here, so its late closing cannot detach
        // the newer one.
        if (_humans.Find(each => each.Connection == connection) is not { } human)
        {
            return;
        }

        human.Detach();
        // Before Running nothing is marked; `Update` marks those without a link on entering that
        // phase. One already away gets no second Offline.
        if (_phase == Phase.Running && !human.IsAway)
        {
            MarkAway(human);
        }

        if (_phase == Phase.Running && human.KnowsOwnElimination && !human.IsSettled)
        {
            SettleFall(human);
        }
    }

    private static void ApplySettings(Participant human, IEnumerable<CSDTSetData> settings)
    {
        // The last voice setting wins, and a list without one leaves the choice as it was.
        if (settings.LastOrDefault(setting => setting.Type == SETTYPE.Voice) is { } voice)
        {
            human.WantsVoice = voice.Value1 != 0;
        }
    }

    private CSRspPvpLogin DescribeLogin(Participant human, BodyCodec sessionCodec)
    {
        // A copy, since the one record serves every login and the replay, and this player's keys
        // must not end up in it.
        CSRspPvpLogin login = CreationRecord.Clone();
        login.TcpKey = ByteString.CopyFrom(sessionCodec.Key);
        login.UdpKey = ByteString.CopyFrom(human.DatagramCodec.Key);
        login.CurSeq = _phase == Phase.Running ? (uint)Math.Max(1, _sequences.ClosedCount) : 0;
        // Whole seconds, rounded down: 12,500 ms into loading gives 32. Waiting for a slow human
        // can pass the limit, where 50,000 ms would give -5, so the floor of 1 also keeps the cast
        // from wrapping.
        login.LoadingUILeftTime = _phase == Phase.Loading ? (uint)Math.Max(1, (LoadingLimitMs - PhaseMs) / 1000) : 0;
        // Tells a late link of those whose ready notification it missed.
        login.ReadyPlayers.Add(_humans.Where(each => each.HasLoaded).Select(each => each.Data.Id));
        return login;
    }

    private CSRspPvpLogin DescribeCreation() => new()
    {
        PvpId = Setup.Id,
        MapId = Setup.Map.Id,
        Mode = Setup.Mode,
        Players = { Setup.Players },
        LimitTimeRoles = { Setup.FreeRoles },
        CreateTime = Setup.CreateTime,
        LocalDistanceToUTC = Setup.UtcOffsetSeconds,
        MaxGameSecs = MaxGameSeconds,
        SeqUpdate = SequenceMs,
    };

    private void OnLoaded(Participant human)
    {
        // A client that loads again after a new login is not announced twice.
        if (!human.HasLoaded)
        {
            human.HasLoaded = true;
            NotifyAll(CSMsgID.NtfPvpPlayerReady, new CSNtfBody { NtfPvpPlayerReady = new() { Id = human.Data.Id } });
        }
    }

    private void OnReadyToRun(Participant human)
    {
        human.IsReadyToRun = true;
        // Logging in again does not end the absence; only this request does, and its Ready entry
        // answers the Offline that `MarkAway` added.
        if (human.IsAway)
        {
            human.IsAway = false;
            _sequences.Add(human.Data.Index, new SeqData { Type = SEQTYPE.Ready });
        }
    }
}
