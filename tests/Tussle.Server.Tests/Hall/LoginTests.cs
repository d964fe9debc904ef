/*
 * Tests the way into the hall over real client connections: guest logins and their session key,
 * the kick-off of an older or silent connection, notices of new periods, and the limit on new
 * accounts from one address. Several tests log the same device in again to read the stored state
 * from the fresh login answer. Time moves only when a test sets or advances the server's clock,
 * and the server then needs a Pump or Wait to act on it where no request follows.
 */
using System.Net;
using Tussle.Server.Transport;

namespace Tussle.Server.Tests.Hall;

public sealed class LoginTests : ServerTest
{
    [Fact]
    public void AGuestLogsInWithACompressedRequestAndGoesOnUnderTheSessionKey()
    {
        WireClient client = Server.ConnectToHall();
        Assert.Equal("1", client.Do(CSMsgID.ReqResourceVersionCheck).ResourceVersionCheck.ResourceVersion);

        // Three hundred equal letters give the compression something to shorten.
        CSReqLogin request = new() { DeviceId = "phone", OsVersion = new string('x', 300) };
        CSRspLogin login = client.Ask(CSMsgID.ReqLogin, new CSReqBody { Login = request }, compress: true).Login;
        // The key comes in the login answer and has to be set before the next request; the
        // heartbeat below then proves that both sides use it.
        client.Key = login.Key.ToByteArray();

        Assert.True(login.IsNewPlayer);
        Assert.Equal([101u, 102u, 104u], login.Role.Roles.Select(role => role.Id));
        Assert.Equal(77u, client.Do(CSMsgID.ReqHeart, new CSReqBody { Heart = new() { Time = 77 } }).Heart.Time);
    }

    [Fact]
    public void NothingWorksBeforeALoginAndOnlyGuestsLogIn()
    {
        WireClient client = Server.ConnectToHall();
        // Differs from a guest login just by its channel type, so that alone must cause the
        // refusal.
        CSReqLogin unproven = new() { DeviceId = "phone", ChannelType = CHANELTYPE.Twitter };

        Assert.Equal(RESULT.SessionidFail, client.Ask(CSMsgID.ReqUsrnameSet, Name("Ann")).ErrCode);
        Assert.Equal(RESULT.AuthenticFail, client.Ask(CSMsgID.ReqLogin, new CSReqBody { Login = unproven }).ErrCode);
    }

    [Fact]
    public void ASecondLoginKicksOffTheFirst()
    {
        WireClient first = Server.LogIn("phone");
        WireClient second = Server.LogIn("phone");

        Assert.Equal(first.Id, second.Id);
        Assert.Equal(REASON.Relogin, first.Take(CSMsgID.NtfKickoff).KickOff.Reason);
        // The newer connection has to go on working after the older one was kicked off.
        second.Do(CSMsgID.ReqUsrnameSet, Name("Ann"));
    }

    [Fact]
    public void WhatWasAcknowledgedSurvivesARestartAndWhatWasRefusedLeavesNoTrace()
    {
        Server.LogIn("other").Do(CSMsgID.ReqUsrnameSet, Name("Taken"));
        WireClient ann = Server.LogIn("phone");
        ann.Do(CSMsgID.ReqUsrnameSet, Name("Ann"));
        // The first naming is not counted as a rename, so this one is the free rename and brings
        // SetNameCount to 1. The next one would cost money, which the refusal below relies on.
        ann.Do(CSMsgID.ReqUsrnameSet, Name("Anna"));

        // The price of this renaming is taken before the name is found to be in use.
        Assert.Equal(RESULT.UsrnameUsed, ann.Ask(CSMsgID.ReqUsrnameSet, Name("TAKEN")).ErrCode);
        Server.Restart();
        CSRspLogin again = Server.LogIn("phone").Login;

        // The money equals that of the first login: the refused renaming must have given its price
        // back, in the stored account as well.
        Assert.Equal(("Anna", 1u, ann.Login.Base.Money), (again.UsrName, again.Extra.SetNameCount, again.Base.Money));
        // "Ann" was given up for "Anna", so another player may take it.
        Server.LogIn("third").Do(CSMsgID.ReqUsrnameSet, Name("Ann"));
    }

    [Fact]
    public void AGuideAwardsOnceHoweverOftenItIsReported()
    {
        WireClient ann = Server.LogIn("phone");
        CSReqBody report = new() { ReportGuid = new() { GuidId = 1 } };

        Award award = Assert.Single(ann.Do(CSMsgID.ReqGuidReport, report).ReportGuid.Awards);
        Assert.Empty(ann.Do(CSMsgID.ReqGuidReport, report).ReportGuid.Awards);

        CSRspLogin again = Server.LogIn("phone").Login;
        Assert.Equal([1u], again.Extra.Guids);
        // Two reports add the amount a single time; Para[0] holds it.
        Assert.Equal(ann.Login.Base.Money + award.Para[0], again.Base.Money);
    }

    /// <summary>
    /// The second date is a Monday. The third lies beyond three Mondays and the turn of a month,
    /// yet expects one notice of each kind: a jump over several weeks is told once.
    /// </summary>
    [Theory]
    [InlineData("2027-03-11", 0, 0)]
    [InlineData("2027-03-15", 1, 0)]
    [InlineData("2027-04-01", 1, 1)]
    public void APlayerWhoIsOnlineHearsOfEachNewPeriodOnce(string date, int weeks, int months)
    {
        WireClient ann = Server.LogIn("phone");

        Server.Time.Date = DateTimeOffset.Parse(date + "T00:00:00Z");
        Server.Wait(1000);

        Assert.Single(ann.TakeAll(CSMsgID.NtfPassDay));
        var newWeeks = ann.TakeAll(CSMsgID.NtfPassWeek);
        Assert.Equal((weeks, months), (newWeeks.Count, ann.TakeAll(CSMsgID.NtfPassMonth).Count));
        Assert.All(newWeeks, notice => Assert.NotNull(notice.PassDay));
    }

    [Fact]
    public void ASilentConnectionIsDropped()
    {
        WireClient ann = Server.LogIn("phone");

        // One millisecond past the limit, with nothing sent meanwhile.
        Server.Time.Advance(TimeSpan.FromMilliseconds(TcpPort.SilenceLimitMs + 1));
        Server.Pump();

        Assert.Equal(REASON.Inactive, ann.Take(CSMsgID.NtfKickoff).KickOff.Reason);
        Assert.Equal(PLAYERSTATUS.Offline, Server.Hall.StatusOf(ann.Id));
    }

    [Fact]
    public void ReadyingTheFirstLoginBeforehandTouchesNoAccount()
    {
        WireClient ann = Server.LogIn("phone");
        ann.Do(CSMsgID.ReqUsrnameSet, Name("Ann"));

        Server.Hall.Prepare();
        WireClient newcomer = Server.LogIn("tablet");
        CSRspLogin returning = Server.LogIn("phone").Login;

        // Account ids are running numbers, so the next number for the newcomer shows that Prepare
        // used none up.
        Assert.Equal((int.Parse(ann.Id) + 1).ToString(), newcomer.Id);
        Assert.Equal((ann.Id, "Ann", false), (returning.Id, returning.UsrName, returning.IsNewPlayer));
    }

    [Fact]
    public void ATakenPortIsOneSentence()
    {
        // The running test server holds this port, so the constructor must fail with the readable
        // message.
        ServerOptions options = new() { DataDirectory = "unused", BalancePort = Server.Address.Port };

        ServerStartException failure = Assert.Throws<ServerStartException>(() => new LocalServer(options));

        Assert.Equal($"The server cannot listen on {Server.Address}: another program is using that port.", failure.Message);
    }

    [Fact]
    public void OneAddressMakesThirtyNewGuestsAtOnceAndThenOneAMinuteWhileKnownGuestsAndOtherAddressesGetIn()
    {
        IPAddress neighbour = IPAddress.Parse("127.0.0.2");
        for (int guest = 0; guest < 30; guest++)
        {
            Assert.Equal(RESULT.Success, AskLogin($"guest {guest}").ErrCode);
        }

        Assert.Equal(RESULT.TimeCd, AskLogin("guest 30").ErrCode);
        // The limit applies to new accounts; guest 0 has one already and gets in while the address
        // is still blocked.
        Assert.Equal(RESULT.Success, AskLogin("guest 0").ErrCode);
        Assert.True(AskLogin("neighbour", neighbour).Login.IsNewPlayer);

        // A minute gives back one new guest, not all thirty: guest 30 gets in and guest 31 is
        // refused again.
        Server.Time.Advance(TimeSpan.FromMinutes(1));
        Assert.True(AskLogin("guest 30").Login.IsNewPlayer);
        Assert.Equal(RESULT.TimeCd, AskLogin("guest 31").ErrCode);
    }

    /// <summary>
    /// Opens a connection of its own for each call and does not take over the session key, so it
    /// serves to read the login answer and not to go on playing.
    /// </summary>
    private CSRspBody AskLogin(string device, IPAddress? from = null) =>
        Server.ConnectToHall(from).Ask(CSMsgID.ReqLogin, new CSReqBody { Login = new() { DeviceId = device } });

    private static CSReqBody Name(string name) => new() { UsrNameSet = new() { UsrName = name } };
}
