/*
 * Drives the share cards through a running lobby and checks them against readings taken
 * independently: the QR picture against a matrix encoded afresh from the same link, the layout
 * against world rectangles, and a share's outcome against toasts, screen locks and the daily
 * count. The tests with a window enter the lobby, open a card through the static UIShare calls and
 * let Run settle it before measuring. Platform outcomes are fed straight to ShareMgr's handler, so
 * no messaging app takes part. The choice of title is tested on bare player data, without a lobby.
 */
using QRCoder;
using Tussle.Client.Flow;
using Tussle.Client.Lobby.Awards;
using Tussle.Client.Lobby.Results;
using Tussle.Data.Player;
using Tussle.Data.Settings;
using Tussle.Data.Sharing;
using static Tussle.Client.Tests.Lobby.Results.ResultRecords;

namespace Tussle.Client.Tests.Lobby.Results;

/// <summary>The share cards: what they show and carry, and what comes of a share.</summary>
public sealed class ShareCardTests : LobbyTest
{
    // The encoder's matrix has four modules of quiet zone a side; the card draws one.
    private const int EncoderQuiet = 4;
    private const int DrawnQuiet = 1;

    private static readonly Dictionary<string, string> NoData = [];

    private static SelfPlayerInfo Self => SelfPlayerInfo.Instance;

    private static DownloadChannelConfig Channel => GlobalConfig.Instance.GetDownloadChannelConfig();

    [Fact]
    public void TheCardsQrCodeCarriesTheShareLinkTheRightWayUp()
    {
        EnterLobby();
        string link = GlobalConfig.Instance.GetDownloadChannelConfig().ShareUrl;
        UIShare.ShowGeneral(eShareSrc.General);
        Run();
        UIShareGeneral panel = UIShare.Instance.shareGeneral!;
        Assert.True(panel.QrNode.ActiveSelf);
        var drawn = (PixelTexture)panel.RIQRCode.Texture!;

        using QRCodeGenerator generator = new();
        using QRCodeData code = generator.CreateQrCode(link, QRCodeGenerator.ECCLevel.M);
        // Only the code itself is compared. The smallest QR code has 21 modules a side: its matrix
        // counts 29, and 29 - 2 * 4 = 21.
        int inner = code.ModuleMatrix.Count - (2 * EncoderQuiet);
        // The picture's side is shared among the code and one quiet module at either edge, so a
        // module's width may be a fraction of a pixel.
        float module = (float)ShareQrCode.Size / (inner + (2 * DrawnQuiet));
        for (int row = 0; row < inner; row++)
        {
            for (int column = 0; column < inner; column++)
            {
                // Half a module is added to sample the centre, where rounding at a module's edges
                // cannot change the colour. With modules 10 pixels wide, column 0 is read at (0 +
                // 1 + 0.5) * 10 = 15.
                int x = (int)((column + DrawnQuiet + 0.5f) * module);

                // A texture's row 0 is its lowest; the code's first row is its top.
                int y = ShareQrCode.Size - 1 - (int)((row + DrawnQuiet + 0.5f) * module);
                bool dark = code.ModuleMatrix[row + EncoderQuiet][column + EncoderQuiet];
                Assert.True(dark == (drawn.GetPixel(x, y) == Color.Black), $"module {row}, {column}");
            }
        }
    }

    /// <summary>
    /// Title 1 wins wherever it stands, here between 5 and 7. Without it the last one added is
    /// taken, so 5 then 7 gives 7, and a player without titles gives 0.
    /// </summary>
    [Theory]
    [InlineData(new uint[] { 5, 1, 7 }, 1u)]
    [InlineData(new uint[] { 5, 7 }, 7u)]
    [InlineData(new uint[0], 0u)]
    public void TheBattleCardShowsTheMvpOrElseTheLastTitleReceived(uint[] titles, uint shown)
    {
        CSDTPvpPlayerStat player = Player("1", "Player");
        foreach (uint title in titles)
        {
            player.TitleIds.Add(title, 3);
        }

        Assert.Equal(shown, UIShareBattle.TitleOf(player));
    }

    /// <summary>
    /// M is among the widest Latin letters and Chinese characters are wider still, so these names
    /// press hardest on the card's width.
    /// </summary>
    [Theory]
    [InlineData("MMMMMMMMMMMMMMMM", false)]
    [InlineData("MMMMMMMMMMMMMMMM", true)]
    [InlineData("碧海蓝天碧海蓝天", false)]
    public void TheLongestNameIsShownWholeAndClearOfTheCardsEdge(string name, bool survival)
    {
        EnterLobby();
        CSDTPvpPlayerStat self = Player(Self.UserId, name);
        self.TitleIds.Add(7, 1);
        BattleSharePanel panel = BattlePanelOf(self, survival);
        Run();

        // The world rectangle is measured after scaling, so the margin must be multiplied by the
        // same scale. The negative amount draws the edges inwards.
        Rect inside = panel.RIBack.RectTransform.WorldRect.Inflate(-Space.Medium * SharePanel.ShownScale);
        Rect shown = panel.TxtName.RectTransform.WorldRect;
        Assert.Equal((name, false), (panel.TxtName.Value, panel.TxtName.IsCutShort));
        // Two opposite corners are enough: when both lie inside, so does the whole upright
        // rectangle.
        Assert.True(inside.Contains(shown.Min) && inside.Contains(shown.Max), $"{shown} within {inside}");
    }

    // The cross stood on the card's corner, half above the card, where it lay on the buttons of the screen behind.
    [Fact]
    public void TheCrossStandsBesideTheCardsTopCornerAndNotAboveTheCard()
    {
        EnterLobby();
        UIShare.ShowGeneral(eShareSrc.General);
        Run();
        UIShareGeneral panel = UIShare.Instance.shareGeneral!;
        Rect card = panel.RIBack.RectTransform.WorldRect;
        // The cross is found by its place in HideObjs, so reordering that list would make this
        // test measure another node.
        Rect cross = panel.HideObjs[1].RectTransform.WorldRect;
        Assert.False(cross.Overlaps(card), $"{cross} off {card}");
        Assert.True(cross.YMin >= card.YMin && cross.YMax <= card.YMax, $"{cross} within the height of {card}");
        // The lower bound keeps the cross off the card, the upper one keeps it near enough to be
        // seen as the card's own.
        Assert.InRange(cross.XMin - card.XMax, 0, Space.Medium);
    }

    [Fact]
    public void ACardThatCannotBeCapturedSharesNothingAndComesBackWhole()
    {
        EnterLobby();
        UIShare.ShowGeneral(eShareSrc.General);
        UIShareGeneral panel = UIShare.Instance.shareGeneral!;
        Run();
        Assert.True(panel.ObjWeChat.ActiveSelf && panel.ObjQQ.ActiveSelf);
        Assert.False(panel.ObjLine.IsAlive() || panel.ObjTwitter.IsAlive());
        Assert.Contains(Channel.ShareUrl, UIShareGeneral.ShareText);

        // Without a graphics device there is no picture to write.
        Click(panel.ObjQQ);
        Run();

        // Said over the button pressed, not in a toast at the window's top.
        Assert.Null(Toast);
        Assert.True(UIPopupTips.IsItemOver(panel.ObjQQ));
        Assert.Equal([Words("Share_Failed")], TextsOf(UIPopupTips.Instance.ObjItem));
        Assert.Null(panel.LastImagePath);
        // A failed capture has to undo its own preparation: the hidden nodes return, the card
        // regains its shown scale and the sharing lock is released, or the player would be left
        // with a bare and blocked card.
        Assert.All(panel.HideObjs, node => Assert.True(node.ActiveSelf));
        Assert.Equal(new Vector3(SharePanel.ShownScale), panel.RIBack.Node.LocalScale);
        Assert.False(UIScreenLock.Check(SharePanel.SharingLock));
    }

    [Fact]
    public void ASuccessfulShareIsReportedAtMostFourTimesWhileNoAnswerComes()
    {
        EnterLobby();
        UIShare.ShowGeneral(eShareSrc.General);
        // Opened second, this panel is the one on show, while the general panel still exists
        // behind it.
        UIShare.ShowBattleRoyale(Player(Self.UserId, "Player"));
        UIShareBattleRoyale royale = UIShare.Instance.shareBattleRoyale;
        Run();

        // Both panels hear the outcome; only the one on show acts on it.
        ShareMgr.Instance.OnShareHandler(0, ShareResponseState.Cancel, SharePanel.PlatformQQ, NoData);
        Assert.Equal(Words("Share_Cancel"), Toast);
        Assert.False(UIScreenLock.Check(CSMsgID.ReqShare));

        ShareMgr.Instance.OnShareHandler(0, ShareResponseState.Success, SharePanel.PlatformWeChat, NoData);
        int reports = 1;
        // A held lock means that a report is under way, and a null response stands for one that
        // got no answer. Run is kept out of the loop because it would deliver the server's real
        // answer. With a limit of four, three null responses raise the count from 1 to 4, and the
        // next leaves the lock free, adds nothing and ends the loop.
        while (UIScreenLock.Check(CSMsgID.ReqShare))
        {
            royale.OnRspShare(null);
            reports += UIScreenLock.Check(CSMsgID.ReqShare) ? 1 : 0;
        }

        Assert.Equal(SharePanel.MaxReports, reports);

        // An answer ends the reporting.
        uint sharesToday = ShareMgr.Instance.CurAwdDayCnt;
        ShareMgr.Instance.OnShareHandler(0, ShareResponseState.Success, SharePanel.PlatformWeChat, NoData);
        Assert.True(UIScreenLock.Check(CSMsgID.ReqShare));
        Run();
        Assert.False(UIScreenLock.Check(CSMsgID.ReqShare));
        Assert.True(ShareMgr.Instance.CurAwdDayCnt > sharesToday);

        // The share's reward comes first.
        Assert.True(UIPopupAward.IsVisable);
        UIPopupAward.Instance.Close();
        Click(royale.ObjBtnClose);
        Assert.False(UIShare.HasInstance);
        // With the window closed, a success must no longer reach a panel that would send a report
        // and take the lock.
        ShareMgr.Instance.OnShareHandler(0, ShareResponseState.Success, SharePanel.PlatformWeChat, NoData);
        Assert.False(UIScreenLock.Check(CSMsgID.ReqShare));

        // The share manager logs every outcome as an error.
        Assert.All(TakeErrors(), error => Assert.Contains("state:", error));
    }

    /// <summary>
    /// The survival card takes the player's own record. The team card reads a whole battle's
    /// evaluation, so one winning camp is built around the player and computed before it is shown.
    /// </summary>
    private static BattleSharePanel BattlePanelOf(CSDTPvpPlayerStat self, bool survival)
    {
        if (survival)
        {
            UIShare.ShowBattleRoyale(self);
            return UIShare.Instance.shareBattleRoyale;
        }

        var data = new BattleEvalData { TeamResult = [Camp(WINTYPE.Win, self)] };
        data.Compute();
        UIShare.ShowBattle(data);
        return UIShare.Instance.shareBattle;
    }
}
