/*
 * Shows the player's invite code with this week's and the total invite counts, and lets the player
 * copy the code or send it to one of two WeChat targets. While the page is initialized, two
 * ShareMgr delegates drive it: one redraws the counts, the other delivers share results. A
 * successful share stores its platform and starts a limited series of reports to the server, in
 * which OnRspShare either ends the series or calls DoReportToSvr again. The stored platform and
 * the remaining attempts are the state these methods share.
 */
using System.Globalization;
using Tussle.Data.Sharing;

namespace Tussle.Client.Lobby.Activities;

/// <summary>The own invite code: copy it or share it, and see what inviting has brought this week and in all.</summary>
[ResourceConfig("UI/Hall/UIRewardsInviteCode")]
public sealed partial class UIRewardsInviteCode : UIMenu<UIRewardsInviteCode>
{
    public const int WeChat = 22;
    public const int WeChatMoments = 23;
    /// <summary>
    /// Counts the first report as well as the repeats: with 4, a share that gets no answer is
    /// reported four times, and the fifth call to DoReportToSvr sends nothing.
    /// </summary>
    private const int ReportAttempts = 4;
    private const float ReportLockSeconds = 5;
    private const int TextVariants = 3;

    public Text TxtCode = null!;
    public Text TxtDes = null!;
    public Text[] TxtTips = [];
    public Text TxtWeekCnt = null!;
    public Text TxtTotalCnt = null!;
    public Node ObjShareMenu = null!;

    /// <summary>
    /// Null while no successful share waits to be reported, which also keeps DoReportToSvr from
    /// sending.
    /// </summary>
    private int? _shareSuccessType;
    private int _retryCnt;

    public int AttemptsLeft => _retryCnt;

    private static ShareMgr Shares => ShareMgr.Instance;

    public void RefreshUI()
    {
        TxtWeekCnt.Value = Number(Shares.InviteWeekCnt) + "/" + Number(Shares.MaxInviteWeekCnt);
        TxtTotalCnt.Value = Number(Shares.InviteTotalCnt);
    }

    public void OnClickShare() => ObjShareMenu.SetActive(!ObjShareMenu.ActiveSelf);

    public void OnClickCopy()
    {
        EngineUtility.CopyStringToClipboard(TxtCode.Value);
        UIPopupTips.ShowLocalized("RIC_Copy");
    }

    public void OnClickWeChat() => ShareTextToWeChat(WeChat);

    public void OnClickWeChatMoment() => ShareTextToWeChat(WeChatMoments);

    public void OnClickQQ()
    {
    }

    public void OnClickQZone()
    {
    }

    public void ShareTextToWeChat(int platform)
    {
        // Title and text are drawn separately, so a title of one number can go with a text of
        // another.
        string title = Localization.GetText("RIC_ShareT_" + Number((uint)SceneRandom.Range(0, TextVariants)));
        string text = Localization.GetText("RIC_Share_" + Number((uint)SceneRandom.Range(0, TextVariants)), TxtCode.Value);
        Shares.ShareContent(platform, title, text, "");
    }

    /// <summary>Every result that reaches the shown page counts, whichever share it belongs to; a share only begun is none.</summary>
    public void OnShareResult(int reqID, ShareResponseState state, int platform, IReadOnlyDictionary<string, string> data)
    {
        if (!Node.ActiveInHierarchy)
        {
            return;
        }

        switch (state)
        {
            case ShareResponseState.Cancel:
                UIPopupTips.ShowLocalized("Share_Cancel");
                break;
            case ShareResponseState.Fail:
                UIPopupTips.ShowLocalized("Share_Failed");
                break;
            case ShareResponseState.Success:
                _shareSuccessType = platform;
                _retryCnt = ReportAttempts;
                DoReportToSvr();
                break;
        }
    }

    public void DoReportToSvr()
    {
        if (_retryCnt > 0 && _shareSuccessType is { } platform)
        {
            // OnRspShare lifts this lock by the same message ID, so both places must use the same
            // one.
            UIScreenLock.Add(CSMsgID.ReqShare, ReportLockSeconds, bShow: true);
            Shares.ReqShareSuccess((SHARETYPE)platform, SHAREDETAILTYPE.Invite, OnRspShare);
        }

        // The floor at zero matters for the call after the last attempt, which arrives with 0
        // left.
        _retryCnt = Math.Max(0, _retryCnt - 1);
    }

    /// <summary>A report without an answer is sent again while attempts last; any answer ends the series.</summary>
    public void OnRspShare(CSTcpMsg? msg)
    {
        UIScreenLock.Remove(CSMsgID.ReqShare);
        if (msg is null)
        {
            DoReportToSvr();
            return;
        }

        _shareSuccessType = null;
        _retryCnt = 0;
    }

    protected override void Initialize()
    {
        base.Initialize();
        Shares.InviteDataChgDlg += RefreshUI;
        Shares.ShareBackDlg += OnShareResult;
        ObjShareMenu.SetActive(false);
        TxtCode.Value = Shares.InviteCode;
        TxtDes.Value = Localization.GetText("RIC_Des");
        RewardTexts.FillLines(TxtTips, "RIC_Tips_");
        RefreshUI();
    }

    protected override void Uninitialize()
    {
        // Checked first because Shares reads ShareMgr.Instance, which is only wanted here while
        // the manager still exists.
        if (ShareMgr.HasInstance)
        {
            Shares.InviteDataChgDlg -= RefreshUI;
            Shares.ShareBackDlg -= OnShareResult;
        }

        base.Uninitialize();
    }

    private static string Number(uint value) => value.ToString(CultureInfo.InvariantCulture);
}
