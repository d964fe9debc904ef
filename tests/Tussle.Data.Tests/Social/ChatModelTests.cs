/*
 * Checks the rules ChatMgr applies on the client: world message numbers, the guard against
 * repeated texts, the send countdown, the sorting of world notices, and the marquee queue. The
 * constructor logs in a level 5 account before each test. A test then calls the ChatMgr singleton
 * directly or hands it a server notice through Deliver, moves time on with StepSeconds or Run, and
 * reads the counters and lists. A withheld world line shows up in WorldChatCnt at once, so a count
 * of 0 right after sending means that nothing was withheld.
 */
using Tussle.Data.Chat;
using Tussle.Data.Player;
using Tussle.Data.Settings;
using Tussle.Engine.Scene;

namespace Tussle.Data.Tests.Social;

public sealed class ChatModelTests : OnlineTest
{
    public ChatModelTests()
    {
        LogIn((_, account) => account.Level = 5);
    }

    private static ChatMgr Chat => ChatMgr.Instance;

    private static long Now => SelfPlayerInfo.Instance.GetSvrTime();

    [Fact]
    public void WorldNumbersStartAtTwoAndWrapAfter99999()
    {
        Assert.Equal(2, Chat.GetWorldMsgId());
        int last = 0;
        // The first call gave 2, so these 99998 calls return 3 to 99999 (99997 numbers) and then
        // 0. The call after the loop gives 1.
        for (int count = 0; count < 99998; count++)
        {
            last = Chat.GetWorldMsgId();
        }

        Assert.Equal((0, 1), (last, Chat.GetWorldMsgId()));
    }

    [Fact]
    public void ARepeatAfterTwoQuietMinutesCountsAsNewAndOnlyNineTextsAreRemembered()
    {
        for (int attempt = 0; attempt < 4; attempt++)
        {
            Chat.ReqSendWorldChat("gg");
        }

        // 121 seconds is just past the two-minute window, so the next "gg" counts as a first one.
        // Without the wait it would be the fifth in a row and be withheld.
        StepSeconds(121);
        Chat.ReqSendWorldChat("gg");
        Assert.Equal(0, Chat.WorldChatCnt);

        for (int text = 0; text < 10; text++)
        {
            Chat.ReqSendWorldChat($"text {text}");
        }

        // "gg" was forgotten with the first of the new texts, so four more go out.
        for (int attempt = 0; attempt < 4; attempt++)
        {
            Chat.ReqSendWorldChat("gg");
        }

        Assert.Equal(0, Chat.WorldChatCnt);
        // The count of the forgotten text began again at one, so this is its fifth repeat and the
        // guard keeps it on the client.
        Chat.ReqSendWorldChat("gg");
        Assert.Equal(1, Chat.WorldChatCnt);
    }

    [Fact]
    public void AGuardSetToRememberNoTextStillSendsEveryPost()
    {
        // The configuration is a shared singleton, so the old limit is put back in the finally
        // block even when an assertion fails.
        MsgForbiddenConfig rules = GlobalConfig.Instance.MsgForbiddenCfg;
        int remembered = rules.MaxRecordCnt;
        rules.MaxRecordCnt = 1;
        try
        {
            Chat.ReqSendWorldChat("gg");
            Chat.ReqSendWorldChat("gl");

            // Both went to the server; a withheld one would show at once.
            Assert.Equal(0, Chat.WorldChatCnt);
        }
        finally
        {
            rules.MaxRecordCnt = remembered;
        }
    }

    [Fact]
    public void TheSendIntervalCountsDownInWholeSeconds()
    {
        Assert.Equal(0, Chat.RemainWorldTime);
        StepSeconds(2);
        // The setter takes the moment of the last send, while the getter returns the seconds still
        // to wait. Flooring can move that moment back by almost a second, so 10.5 seconds later
        // 10.5 to 11.5 seconds have passed, which is why a range is checked.
        Chat.RemainWorldTime = MathF.Floor(Clock.RealTime);
        StepSeconds(10.5f);
        Assert.InRange(Chat.RemainWorldTime, Chat.WoldChatInterval - 12, Chat.WoldChatInterval - 10);
        StepSeconds(Chat.WoldChatInterval);
        Assert.Equal(0, Chat.RemainWorldTime);
    }

    [Fact]
    public void WorldNoticesAreSortedByTypeAndBadInvitationsDropped()
    {
        // None of these three may reach a list: a type that is neither chat nor invitation, an
        // invitation to room 0, and content that does not parse, which must not throw either.
        Deliver(CSMsgID.NtfWorldChat, new CSNtfBody { WorldChat = new() { Id = "x", Type = (WORLDCHAT_TYPE)3, Content = "?" } });
        Deliver(CSMsgID.NtfWorldChat, new CSNtfBody { WorldChat = new() { Id = "x", Type = WORLDCHAT_TYPE.InvitePvp, Content = "{\"RoomId\":0}" } });
        Deliver(CSMsgID.NtfWorldChat, new CSNtfBody { WorldChat = new() { Id = "x", Type = WORLDCHAT_TYPE.InvitePvp, Content = "{not json" } });
        Assert.Equal((0, 0), (Chat.WorldChatCnt, Chat.InviteChatCnt));

        // The unknown member is ignored, and the time of 99 is replaced by the server time at
        // which the invitation arrives.
        string mine = "{\"Extra\":true,\"RoomId\":7,\"Time\":99}";
        Deliver(CSMsgID.NtfWorldChat, new CSNtfBody { WorldChat = new() { Id = UserId, Type = WORLDCHAT_TYPE.InvitePvp, Content = mine } });
        Assert.Equal(Now, Chat.GetInviteInfoByIdx(0).Time);
        Run(45);
        // About 15 seconds remain after 45, so an invitation lives for 60 seconds from its
        // arrival.
        Assert.InRange(Chat.GetNextInviteLeftTime(), 14, 15);

        Chat.DeleteInvalidInvite(7);
        Assert.Equal(0, Chat.InviteChatCnt);
    }

    [Theory]
    [InlineData(100, 0, 5u, 20)]
    [InlineData(100, 30, 30u, 3)]
    [InlineData(10, 30, 30u, 1)]
    public void AMarqueeIsShownAsOftenAsItsIntervalFitsBeforeItsEnd(long secondsLeft, uint frequency, uint interval, int showings)
    {
        // The number of showings is the time left divided by the interval, at least one: 100 / 5 =
        // 20, 100 / 30 = 3, and 10 / 30 = 0 becomes 1. A frequency of 0 falls back to an interval
        // of 5. ShowTimes is read after the first showing was taken, hence one less.
        Chat.AddMarquee(1, 0, Now + secondsLeft, "news", frequency);
        Chat.AddMarquee(2, 0, Now, "over", 5);
        MarqueeData marquee = Assert.IsType<MarqueeData>(Chat.GetOnceMarqueeData());
        Assert.Equal((interval, showings - 1), (marquee.IntervalCD, marquee.ShowTimes));
        // Nothing is due: the first marquee is waiting out its interval and the second had already
        // reached its end time.
        Assert.Null(Chat.GetOnceMarqueeData());
    }

    [Fact]
    public void MarqueesTakeTurnsAndAnUpdateKeepsItsPlace()
    {
        Chat.AddMarquee(1, 0, Now + 1000, "first", 10);
        Chat.AddMarquee(2, 0, Now + 1000, "second", 10);
        StepSeconds(1);
        Assert.Equal("first", Chat.GetOnceMarqueeData()?.ShowContent);
        Assert.Equal("second", Chat.GetOnceMarqueeData()?.ShowContent);
        Assert.Null(Chat.GetOnceMarqueeData());
        Assert.Null(Chat.GetOnceMarqueeData());

        // A known id replaces the content in place, so after the 10 second interval this marquee
        // is again ahead of the second one.
        Deliver(CSMsgID.NtfMarquee, new CSNtfBody { Marquee = new() { Id = 1, Content = "first again", EndTime = Now + 1000, Frequency = 10 } });
        StepSeconds(10);
        Assert.Equal("first again", Chat.GetOnceMarqueeData()?.ShowContent);

        Chat.IsMarqueeShowing = true;
        Assert.Null(Chat.GetOnceMarqueeData());
        Chat.IsMarqueeShowing = false;
        // The second marquee would be due now, as its interval has passed too. Only its removal
        // makes the next call return null.
        Deliver(CSMsgID.NtfRemoveMarquee, new CSNtfBody { RemoveMarquee = new() { Id = 2 } });
        Assert.Null(Chat.GetOnceMarqueeData());
    }
}
