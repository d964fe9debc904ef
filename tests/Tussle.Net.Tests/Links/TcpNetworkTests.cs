/*
 * Exercises the TCP link's life: connecting, queuing requests until login, matching responses to
 * waiting callbacks, timing out, heartbeats and delay figures. A ManualClock and a ScriptedSocket
 * stand in for time and network, so nothing happens until a test moves the clock or supplies bytes
 * and calls Update. The constructor leaves the link connected and logged in. Send, Answer and Pass
 * wrap the usual steps, _calls records how requests ended, and _inbox holds the messages handed to
 * registered handlers.
 */
namespace Tussle.Net.Tests.Links;

public sealed class TcpNetworkTests
{
    private readonly ManualClock _clock = new();
    private readonly ScriptedSocket _socket = new();
    private readonly Inbox _inbox = new();
    private readonly List<string> _calls = [];
    private readonly TcpNetwork _link;

    public TcpNetworkTests()
    {
        _link = new TcpNetwork(_clock, _socket);
        _link.RegisterMsgCallback(_inbox);
        Connect();
    }

    private IEnumerable<CSMsgID> WrittenIds => _socket.Written.Select(frame => Wire.HeadOf(frame).MsgId);

    [Theory]
    [InlineData(1)]
    [InlineData(1000)]
    public void TheKeyChangesBetweenTwoFramesOfOneStream(int bytesPerUpdate)
    {
        // The callback for the login response switches the key, and the next frame is already
        // enciphered under the new one. With 1000 bytes per update both frames arrive together, so
        // the callback has to run before the second is deciphered.
        _link.SendNow(new CSTcpMsg(CSMsgID.ReqLogin), _ => _link.CryptKey = Wire.SessionKey);
        CSNtfBody news = new() { NtfWait = new CSNtfWait { Count = 4 } };
        byte[] underNewKey = Wire.Frame(CSMsgID.NtfPlayerWait, news, Wire.SessionKey, compress: true);
        byte[] stream = [.. Wire.Frame(CSMsgID.RspLogin, new CSRspBody()), .. underNewKey];

        foreach (byte[] piece in stream.Chunk(bytesPerUpdate))
        {
            _socket.Arrive(piece);
            _link.Update();
        }

        Assert.Equal([CSMsgID.RspLogin, CSMsgID.NtfPlayerWait], _inbox.Messages.Select(msg => msg.Head.MsgId));
        Assert.Equal(news, _inbox.Messages[1].Ntf);
    }

    [Fact]
    public void RequestsWaitForTheLoginAndTheirDeadlinesForTheWrite()
    {
        _link.Logined = false;
        Send(CSMsgID.ReqPvp);
        Send(CSMsgID.ReqLogin);
        // A minute passes without a time-out, because the five seconds start when a request is
        // written, not when it is queued.
        Pass(60);
        Assert.True(_link.IsWaittingMsg(CSMsgID.RspPvp));
        Assert.Empty(_socket.Written);

        // The connect callback sets Logined, and the update after it writes the queue in the order
        // of sending.
        Connect();
        Assert.Equal([CSMsgID.ReqPvp, CSMsgID.ReqLogin], WrittenIds);
        Pass(5);
        Assert.Empty(_calls);
        // Exactly five seconds is still in time, and 5.1 is too late.
        Pass(0.1f);
        Assert.Equal(["ReqPvp: none", "ReqLogin: none"], _calls);
        Assert.Empty(_inbox.Messages);
    }

    [Fact]
    public void OnlyAConnectsOutcomeOrNewBytesForAnAwaitedResponseAreNews()
    {
        byte[] answer = Wire.Frame(CSMsgID.RspPvp, new CSRspBody());
        _socket.Arrive(Wire.Frame(CSMsgID.NtfPlayerWait, new CSNtfBody()));
        // A notification is waiting unread, but no response is awaited, so it does not count as
        // news.
        Assert.False(_link.HasNews());

        Send(CSMsgID.ReqPvp);
        // The same unread bytes become news once a request waits, since they might hold its
        // response.
        Assert.True(_link.HasNews());
        _link.Update();
        Assert.False(_link.HasNews());

        _socket.Arrive(answer[..5]);
        Assert.True(_link.HasNews());
        _link.Update();
        // Five bytes of the answer have been read without completing a frame. Bytes already taken
        // in are not news again.
        Assert.False(_link.HasNews());
        Assert.Empty(_calls);

        _link.PauseRecv = true;
        _socket.Arrive(answer[5..]);
        // While paused, an update could not read the rest, so there is nothing to report.
        Assert.False(_link.HasNews());
        _link.PauseRecv = false;
        Assert.True(_link.HasNews());
        _link.Update();
        Assert.Equal(["ReqPvp: Success"], _calls);
        Assert.False(_link.HasNews());

        _socket.StateAfterConnect = SocketState.Connecting;
        _link.Connect("host:1", null);
        Assert.False(_link.HasNews());
        _socket.ChangeState(SocketState.Connected, 0);
        Assert.True(_link.HasNews());
        _link.Update();
        // No callback was given, so nothing sets Logined and the link stays at this stage.
        Assert.Equal(NetworkState.Logining, _link.State);
        Assert.False(_link.HasNews());
    }

    [Fact]
    public void ASecondRequestTakesOverTheWait()
    {
        _link.Send(new CSTcpMsg(CSMsgID.ReqLogin), _ => _calls.Add("first"));
        Send(CSMsgID.ReqLogin);
        Answer(CSMsgID.RspLogin);
        // The second answer finds no callback waiting but still goes to the registered handlers,
        // hence two messages in the inbox.
        Answer(CSMsgID.RspLogin);

        Assert.Equal(["ReqLogin: Success"], _calls);
        Assert.Equal(2, _inbox.Messages.Count);
    }

    [Fact]
    public void WhilePausedNothingIsReadAndNothingTimesOut()
    {
        _link.PauseRecv = true;
        Send(CSMsgID.ReqLogin);
        Answer(CSMsgID.RspLogin);
        Pass(9);
        Assert.Empty(_calls);

        _link.PauseRecv = false;
        // Nine seconds have passed, yet the answer that came during the pause is read before any
        // time-out is applied.
        _link.Update();
        Assert.Equal(["ReqLogin: Success"], _calls);
    }

    [Fact]
    public void ACallbackMayDisconnectInTheMiddleOfTheTimeOuts()
    {
        // Both requests expire in the same update. The first callback disconnects, which ends the
        // login's wait as well, and that wait must be reported once and not again by the sweep
        // still under way.
        _link.Send(new CSTcpMsg(CSMsgID.ReqPvp), _ => _link.Disconnect());
        Send(CSMsgID.ReqLogin);
        Pass(6);

        Assert.Equal(["ReqLogin: none"], _calls);
        Assert.Equal(NetworkState.Disconnected, _link.State);
    }

    [Fact]
    public void ARequestSentAgainByAnEarlierTimeOutGetsADeadlineOfItsOwn()
    {
        // The first time-out sends the login anew while the old login is also overdue. The new
        // request takes over the wait, so neither the old callback nor an immediate time-out of
        // the new one may follow.
        _link.Send(new CSTcpMsg(CSMsgID.ReqPvp), _ => Send(CSMsgID.ReqLogin));
        _link.Send(new CSTcpMsg(CSMsgID.ReqLogin), _ => _calls.Add("the first login"));
        Pass(6);
        Assert.Empty(_calls);

        Answer(CSMsgID.RspLogin);
        Assert.Equal(["ReqLogin: Success"], _calls);
    }

    [Fact]
    public void AConnectEndsAfterFiveSecondsOrWithADisconnect()
    {
        _socket.StateAfterConnect = SocketState.Connecting;
        _link.Connect("host:1", connected => _calls.Add($"connected: {connected}"));
        Pass(5.1f);
        // A further update must not report the failed connect a second time.
        _link.Update();
        Assert.Equal((NetworkState.Disconnected, 10060), (_link.State, _link.GetErrorCode()));

        _link.Connect("host:1", connected => _calls.Add($"connected: {connected}"));
        Send(CSMsgID.ReqPvp);
        _link.Disconnect();
        // A disconnect fails the queued request first and then the pending connect.
        Assert.Equal(["connected: False", "ReqPvp: none", "connected: False"], _calls);
    }

    [Fact]
    public void AReconnectForgetsAHalfReadFrame()
    {
        // Nine bytes leave a frame unfinished. Were they kept, the next connection's first frame
        // would be read as their continuation.
        _socket.Arrive(Wire.Frame(CSMsgID.RspLogin, new CSRspBody())[..9]);
        _link.Update();
        Connect();
        Answer(CSMsgID.RspLogin);

        Assert.Single(_inbox.Messages);
    }

    [Fact]
    public void ADamagedBodyIsDroppedAndItsWaitTimesOut()
    {
        Send(CSMsgID.ReqLogin);
        // The three bytes are marked compressed but are no valid stream. The head is sound, so the
        // link can skip the body and read the frame behind it.
        _socket.Arrive(Wire.Frame(CSMsgID.RspLogin, WireBytes.Encipher([1, 2, 3], Wire.DefaultKey), compress: true));
        _socket.Arrive(Wire.Frame(CSMsgID.NtfPlayerWait, [], compress: false));
        _link.Update();
        Assert.Equal(CSMsgID.NtfPlayerWait, Assert.Single(_inbox.Messages).Head.MsgId);

        Pass(6);
        Assert.Equal(["ReqLogin: none"], _calls);
    }

    [Theory]
    [InlineData(CSTcpMsg.UnpackBufferLength + 16, true)]
    [InlineData(CSTcpMsg.UnpackBufferLength + 17, false)]
    [InlineData(uint.MaxValue, false)]
    public void AnOversizedBodyEndsTheConnection(uint bodyLength, bool staysConnected)
    {
        // Just the head is sent, so the announced length alone decides, before any of the body has
        // arrived. Up to 16 bytes above UnpackBufferLength are accepted.
        _socket.Arrive(WireBytes.Join(new CSHead { MsgId = CSMsgID.RspLogin, BodyLen = bodyLength }, []));
        _link.Update();

        Assert.Equal((staysConnected, 0), (_link.Connected, _link.GetErrorCode()));
    }

    [Fact]
    public void ARequestThatCannotBePackedFailsAloneAndSendsNothing()
    {
        _link.Logined = false;
        // A device id of 9000 letters is too long to pack. The failure surfaces when the queue is
        // written and must not hold back the request behind it.
        Send(CSMsgID.ReqLogin, new CSReqBody { Login = new CSReqLogin { DeviceId = new string('a', 9000) } });
        Send(CSMsgID.ReqPvp);
        Connect();

        // With a key of 24 bytes packing fails at once, so the callback is told without an update.
        _link.CryptKey = new byte[24];
        Send(CSMsgID.ReqPvpSeqs);

        Assert.Equal(["ReqLogin: none", "ReqPvpSeqs: none"], _calls);
        Assert.Equal([CSMsgID.ReqPvp], WrittenIds);
    }

    [Fact]
    public void HeartbeatsLeaveEarlyAndNeverOverlap()
    {
        _link.HeartbeatInterval = 20;
        Pass(16);
        Assert.Empty(_socket.Written);
        Pass(0.5f);
        Assert.Equal((ulong)_clock.Now.Ticks, Wire.RequestOf(Assert.Single(_socket.Written), Wire.DefaultKey).Heart.Time);

        _link.HeartbeatInterval = 1;
        Pass(4);
        // Six seconds after the first heartbeat its wait expires. Until then no second one leaves,
        // despite the interval of one second, and the next update sends it.
        Pass(2);
        Assert.Single(_socket.Written);
        _link.Update();
        Assert.Equal(2, _socket.Written.Count);
    }

    [Fact]
    public void AHeartbeatOnADroppedLinkDoesNotStopTheLaterOnes()
    {
        _link.HeartbeatInterval = 10;
        _socket.Close(10054);
        // The attempt on the closed socket writes nothing, and it must not leave the link
        // believing that a heartbeat is still under way.
        _link.SendHeartBeat();
        Connect();
        Pass(7);

        Assert.Equal([CSMsgID.ReqHeart], WrittenIds);
    }

    // A server drops a link that has been silent for a minute, with whatever it sent into it meanwhile; a pause to let the
    // player read a box must not fall silent. The echoes read late say nothing of the delay.
    [Fact]
    public void WhileReadingIsPausedTheHeartbeatsGoOnAndTheirLateEchoesLeaveTheDelaysAlone()
    {
        _link.HeartbeatInterval = 20;
        _link.PauseRecv = true;
        for (int second = 0; second < 90; second++)
        {
            Pass(1);
            // The last frame written remains the heartbeat, so another echo of it arrives each
            // second, and all of them pile up unread.
            if (_socket.Written.Count > 0 && Wire.HeadOf(_socket.Written[^1]).MsgId == CSMsgID.ReqHeart)
            {
                ulong sentAt = Wire.RequestOf(_socket.Written[^1], Wire.DefaultKey).Heart.Time;
                _socket.Arrive(Wire.Frame(CSMsgID.RspHeart, new CSRspBody { Heart = new() { Time = sentAt } }));
            }
        }

        // With an interval of 20 a heartbeat is due after more than 16 seconds, so in steps of one
        // second they leave at 17, 34, 51, 68 and 85.
        Assert.Equal(5, WrittenIds.Count(id => id == CSMsgID.ReqHeart));
        _link.PauseRecv = false;
        _link.Update();
        Assert.Equal((0f, 0f), (_link.DelayMs, _link.MaxDelayMs));
        Assert.False(_link.IsWaittingMsg(CSMsgID.RspHeart));
    }

    [Fact]
    public void EchoesMeasureTheDelayUnlessPingsDo()
    {
        // Builds an echo of a heartbeat sent the given number of ticks ago, with 10,000 ticks to
        // the millisecond.
        void Echo(long ticksAgo) =>
            Answer(CSMsgID.RspHeart, new CSRspBody { Heart = new() { Time = (ulong)(_clock.Now.Ticks - ticksAgo) } });

        Echo(1_519_999);
        Echo(1_000_000);
        Answer(CSMsgID.RspHeart);
        _link.CheckDelayUsePing = true;
        Echo(9_000_000);
        // 1,519,999 ticks count as 151 ms, the fraction being dropped, and 1,000,000 as 100 ms, so
        // the average is 125.5. The answer without a heartbeat body adds nothing, nor do the 900
        // ms that arrive once pings do the measuring.
        Assert.Equal((100f, 100f, 151f, 125.5f), (_link.DelayMs, _link.MinDelayMs, _link.MaxDelayMs, _link.AverageDelayMs));

        Connect();
        Assert.Equal(0, _link.AverageDelayMs + _link.MaxDelayMs);
    }

    /// <summary>
    /// The update is needed for the link to notice the outcome, run the callback that sets Logined
    /// and write what was queued.
    /// </summary>
    private void Connect()
    {
        _link.Connect("host:1", _ => _link.Logined = true);
        _link.Update();
    }

    /// <summary>
    /// Records the request's id with the response's error code, or "none" when the callback is
    /// given null because no response came.
    /// </summary>
    private void Send(CSMsgID id, CSReqBody? body = null) =>
        _link.Send(new CSTcpMsg(id) { Req = body ?? new() }, msg => _calls.Add($"{id}: {msg?.Rsp.ErrCode.ToString() ?? "none"}"));

    private void Answer(CSMsgID id, CSRspBody? body = null)
    {
        _socket.Arrive(Wire.Frame(id, body ?? new CSRspBody()));
        _link.Update();
    }

    /// <summary>
    /// Moves the clock in one jump followed by a single update, so all deadlines passed in between
    /// fall due together.
    /// </summary>
    private void Pass(float seconds)
    {
        _clock.RealTime += seconds;
        _link.Update();
    }
}
