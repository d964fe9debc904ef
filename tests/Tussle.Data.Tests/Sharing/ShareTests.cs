/*
 * Checks rewarded shares, invitation codes, the host's share results and the pictures made for
 * sharing. Requests go through ShareMgr to the test server, while the platform side is a
 * FakeActivity whose messages the tests send themselves. Outcomes show as counters on ShareMgr,
 * tips, shown awards or files.
 */
using System.Numerics;
using Tussle.Data.Platform;
using Tussle.Data.Sharing;
using Tussle.Data.Tests.Platform;
using Tussle.Engine.Rendering;

namespace Tussle.Data.Tests.Sharing;

public sealed class ShareTests : OnlineTest
{
    private readonly FakeActivity _host = new();

    public ShareTests()
    {
        // The constructor runs before each test, so the fake is in place before the login.
        PlatformHost.Activity = _host;
    }

    private static ShareMgr Shares => ShareMgr.Instance;

    [Fact]
    public void ARewardedShareCountsAgainstBothLimitsAndAShareBeyondThemIsStillThanked()
    {
        LogIn();
        Assert.Equal((true, 1u), (Shares.CanGetShareAward, Shares.CurCanGetShareAwardCnt));
        List<CSTcpMsg?> answers = [];
        Shares.ReqShareSuccess(SHARETYPE.Qq, SHAREDETAILTYPE.Common, answers.Add);
        StepUntil(() => answers.Count == 1);
        Assert.Equal((1u, 1u, 100u), (Shares.CurAwdDayCnt, Shares.CurAwdWeekCnt, Shares.TotalGoldAwdCnt));
        Assert.Equal((false, 0u), (Shares.CanGetShareAward, Shares.CurCanGetShareAwardCnt));

        // The limits are used up after one share, so this one leaves the counters alone but still
        // gives the success tip.
        Shares.ReqShareSuccess(SHARETYPE.Qq, SHAREDETAILTYPE.Common, answers.Add);
        StepUntil(() => answers.Count == 2);
        Assert.Equal(1u, Shares.CurAwdDayCnt);
        Assert.Equal([Localization.GetText("Share_Success"), Localization.GetText("Share_Success")], Feedback.Tips);

        // A null answer, meaning that none came, is told as a timeout.
        Shares.RspShareSuccess(null);
        Assert.Equal(Localization.GetText("NetworkRequestTimeOut"), Feedback.Tips[^1]);
    }

    [Fact]
    public void AnInvitationCodeRewardsTheNewcomerOnceAndNeverItsOwner()
    {
        using WireClient inviter = Server.LogIn("inviter");
        string code = inviter.Login.Base.InviteCode;
        CSRspLogin login = LogIn();
        Assert.Equal(login.Base.InviteCode, Shares.InviteCode);
        Assert.NotEqual(code, Shares.InviteCode);

        Shares.ReqGetCodeAward(Shares.InviteCode);
        Run();
        Assert.Equal(Localization.GetText("REXC_E_Self"), Feedback.Tips[^1]);

        // Case does not matter in a code. Its use shows the newcomer two awards and raises the
        // inviter's AwardCount to 1.
        Shares.ReqGetCodeAward(code.ToLowerInvariant());
        Run();
        Assert.Equal(2, Presenter.Shown.Count);
        Assert.Equal(1u, inviter.TakeAll(CSMsgID.NtfInviteInfo)[^1].InviteInfo.InviteInfo.AwardCount);

        Shares.ReqGetCodeAward(code);
        Run();
        Assert.Equal(Localization.GetText("REXC_E_Same"), Feedback.Tips[^1]);
        // A plain failure is told as a code that does not exist.
        Shares.RspGetCodeAward(new CSTcpMsg(CSMsgID.RspGetCodeAward) { Rsp = { ErrCode = RESULT.Fail } });
        Assert.Equal(Localization.GetText("REXC_E_NotExist"), Feedback.Tips[^1]);
    }

    [Fact]
    public void TheHostsResultComesBackAsTheOutcomeOfTheShare()
    {
        LogIn();
        List<(ShareResponseState State, int Platform)> outcomes = [];
        Shares.ShareBackDlg += (_, state, platform, _) => outcomes.Add((state, platform));
        // The call itself reports that there is no SDK; the outcomes below come from the host's
        // messages instead.
        Assert.Equal(ShareMgr.NoSdk, Shares.ShareContent(SharePlatform.QQ, "title", "text", ""));

        // The message is a platform and a result, split by a semicolon: 1 means cancelled and 0
        // success.
        _host.Say("onShareResult", "QQ;1");
        _host.Say("onShareResult", "Line;0");
        Step();
        Assert.Equal([(ShareResponseState.Cancel, SharePlatform.QQ), (ShareResponseState.Success, SharePlatform.Line)], outcomes);
    }

    [Fact]
    public void TheGeneralPictureAndTheIconAreCopiedOutForThePlatformOnce()
    {
        Assert.True(Shares.CopyGeneralImage());
        Assert.True(Shares.CopyAppIconImage());
        Texture general = Assert.IsAssignableFrom<Texture>(ShareMgr.GetGeneralTexture());
        Assert.Equal((general.Width, general.Height), SizeOf(ShareMgr.GeneralImagePath));
        Assert.Equal((256, 256), SizeOf(ShareMgr.AppIconImagePath));

        // A copy made in this process is not made again.
        File.Delete(ShareMgr.AppIconImagePath);
        Assert.True(Shares.CopyAppIconImage());
        Assert.False(File.Exists(ShareMgr.AppIconImagePath));
    }

    [Fact]
    public void ACaptureTakesOnlyWhatIsOnTheScreen()
    {
        // Screen sizes are halved here, 1920 by 1080 to 960 by 540. Left -100 is clipped to 0 and
        // right 2000 to 1920, giving a width of 960; 100 to 500 gives Y 50 and height 200.
        CaptureRegion region = ShareMgr.GetCaptureRegion(new(-100, 100), new(2000, 500), 1920, 1080, saveScale: 1);
        Assert.Equal(new CaptureRegion(OutputWidth: 960, OutputHeight: 540, X: 0, Y: 50, Width: 960, Height: 200), region);
    }

    [Fact]
    public void ACaptureWithoutAUiCameraTakesTheTipAwayAndWritesNothing()
    {
        // The fresh folder name ensures that no earlier run left a file there.
        string path = Path.Combine(Path.GetTempPath(), $"tussle-capture-{Guid.NewGuid():N}", "card.png");
        var feedback = (HeadlessFeedback)DataHost.Feedback;
        // The counter may already have counted other calls, so the difference is checked.
        int hiddenBefore = feedback.TipsHidden;

        Shares.CaptureImage(Vector3.Zero, new Vector3(100, 100, 0), path, saveScale: 1);

        Assert.Equal(hiddenBefore + 1, feedback.TipsHidden);
        Assert.False(File.Exists(path));
    }

    /// <summary>
    /// A file that cannot be decoded gives (0, 0).
    /// </summary>
    private static (int Width, int Height) SizeOf(string path) =>
        PixelTexture.Decode(File.ReadAllBytes(path)) is { } picture ? (picture.Width, picture.Height) : default;
}
