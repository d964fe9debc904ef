using Tussle.Net;
using ServerBattle = Tussle.Server.Battles.Battle;

namespace Tussle.Server.Tests.Battles;

/// <summary>Who may take a seat in a running battle: only the player whose own hall session sealed the login.</summary>
public sealed class SeatTests : ServerTest
{
    private readonly WireClient _ann;
    private readonly WireClient _bob;
    private readonly BattlePeer[] _peers;

    public SeatTests()
    {
        _ann = Server.LogIn("ann");
        _bob = Server.LogIn("bob");
        _peers = StartBattle(PVPMODE.Normal, _ann, _bob);
    }

    public enum Sealer
    {
        /// <summary>What every participant learns from its own battle login, on the built-in key.</summary>
        NothingButTheIds,
        AnotherPlayersHallSession,

        /// <summary>Byte for byte the login that the owner sent: the cipher has no nonce, so one who saw it pass can send it again.</summary>
        OwnHallSession,
        OwnHallSessionBeforeItLoggedInAgain,
    }

    /// <summary>The link that holds the seat when the second login comes.</summary>
    public enum OwnerLink
    {
        Live,

        /// <summary>Open, but not heard from for longer than a client's heartbeats allow, as a link that a network lost.</summary>
        Silent,
        Closed,
    }

    [Theory]
    [InlineData(Sealer.NothingButTheIds, OwnerLink.Silent, false)]
    [InlineData(Sealer.AnotherPlayersHallSession, OwnerLink.Silent, false)]
    [InlineData(Sealer.OwnHallSession, OwnerLink.Live, false)]
    [InlineData(Sealer.OwnHallSession, OwnerLink.Silent, true)]
    [InlineData(Sealer.OwnHallSession, OwnerLink.Closed, true)]
    [InlineData(Sealer.OwnHallSessionBeforeItLoggedInAgain, OwnerLink.Silent, true)]
    public void ASeatGoesOnlyToALoginSealedByItsPlayersHallSessionAndNeverFromALiveLink(Sealer sealer, OwnerLink ownerLink, bool admitted)
    {
        bool isSealedByOwner = sealer is Sealer.OwnHallSession or Sealer.OwnHallSessionBeforeItLoggedInAgain;
        byte[] key = sealer switch
        {
            Sealer.NothingButTheIds => TransportSettings.DefaultKey,
            Sealer.AnotherPlayersHallSession => _bob.Login.Key.ToByteArray(),
            _ => _ann.Login.Key.ToByteArray(),
        };

        if (sealer == Sealer.OwnHallSessionBeforeItLoggedInAgain)
        {
            Server.LogIn("ann");
        }

        BattlePeer owner = _peers[0];
        if (ownerLink == OwnerLink.Silent)
        {
            // Time passes while nobody sends anything.
            Server.Time.Advance(TimeSpan.FromMilliseconds(ServerBattle.LiveLinkMs));
            Server.Pump();
        }
        else if (ownerLink == OwnerLink.Closed)
        {
            owner.Link.Dispose();
            Server.Wait(100);
        }

        (CSRspBody answer, WireClient taker) = LogInAsAnn(key, answeredUnder: isSealedByOwner ? key : TransportSettings.DefaultKey);

        if (!admitted)
        {
            Assert.Equal((RESULT.Fail, null), (answer.ErrCode, answer.PvpLogin));
            Assert.Empty(owner.Link.TakeAll(CSMsgID.NtfKickoff));
            Assert.Equal(RESULT.Success, owner.Link.Ask(CSMsgID.ReqPvpSeqs, new CSReqBody { PvpSeqs = new() }).ErrCode);
            Server.Wait(200);
            Assert.NotEmpty(owner.ReceiveSequences());
            return;
        }

        Assert.Equal(RESULT.Success, answer.ErrCode);
        Assert.Equal(owner.Index, answer.PvpLogin.Players.Single(player => player.Id == _ann.Id).Index);
        if (ownerLink != OwnerLink.Closed)
        {
            Assert.Equal(REASON.Relogin, Assert.Single(owner.Link.TakeAll(CSMsgID.NtfKickoff)).KickOff.Reason);
        }
    }

    private (CSRspBody Answer, WireClient Taker) LogInAsAnn(byte[] sealingKey, byte[] answeredUnder)
    {
        WireClient taker = Server.Connect($"127.0.0.1:{Server.Hall.Battles.TcpPortNumber}");
        CSReqBody login = new() { PvpLogin = new() { PvpId = _peers[0].Login.PvpId, Id = _ann.Id } };
        taker.Key = sealingKey;
        taker.SendBytes(taker.Frame(CSMsgID.ReqPvpLogin, login));
        taker.Key = answeredUnder;
        CSRspBody answer = taker.AwaitResponse(CSMsgID.ReqPvpLogin) ?? throw new InvalidOperationException("The battle server closed the link.");
        return (answer, taker);
    }
}
