using Tussle.Net;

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
        OwnHallSession,
        OwnHallSessionBeforeItLoggedInAgain,
    }

    [Theory]
    [InlineData(Sealer.NothingButTheIds, false)]
    [InlineData(Sealer.AnotherPlayersHallSession, false)]
    [InlineData(Sealer.OwnHallSession, true)]
    [InlineData(Sealer.OwnHallSessionBeforeItLoggedInAgain, true)]
    public void ASeatGoesOnlyToALoginSealedByItsPlayersHallSession(Sealer sealer, bool admitted)
    {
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

        (CSRspBody answer, WireClient taker) = LogInAsAnn(key, answeredUnder: admitted ? key : TransportSettings.DefaultKey);

        BattlePeer owner = _peers[0];
        List<CSNtfBody> kickOffs = owner.Link.TakeAll(CSMsgID.NtfKickoff);
        if (!admitted)
        {
            Assert.Equal((RESULT.Fail, null), (answer.ErrCode, answer.PvpLogin));
            Assert.Null(taker.AwaitResponse(CSMsgID.ReqPvpLogin));
            Assert.Empty(kickOffs);
            Assert.Equal(RESULT.Success, owner.Link.Ask(CSMsgID.ReqPvpSeqs, new CSReqBody { PvpSeqs = new() }).ErrCode);
            Server.Wait(200);
            Assert.NotEmpty(owner.ReceiveSequences());
            return;
        }

        Assert.Equal(RESULT.Success, answer.ErrCode);
        Assert.Equal(owner.Index, answer.PvpLogin.Players.Single(player => player.Id == _ann.Id).Index);
        Assert.Equal(REASON.Relogin, Assert.Single(kickOffs).KickOff.Reason);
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
