using Tussle.Data.Sharing;

namespace Tussle.Client.Lobby.Results;

/// <summary>
/// A picture card of the share window. It offers the platform buttons of the build, draws the QR code of the share link,
/// captures its card into a PNG at the canvas's own scale, hands it on, and reports a success with a few re-sends.
/// </summary>
public abstract partial class SharePanel : Component
{
    public const int NoPlatform = 50;
    public const int MaxReports = 4;
    public const float LockSeconds = 5;
    public const string SharingLock = "Sharing";
    public const float ShownScale = 0.625f;

    public const int PlatformQQ = 24;
    public const int PlatformQZone = 6;
    public const int PlatformWeChat = 22;
    public const int PlatformWeChatMoments = 23;
    public const int PlatformLine = 42;
    public const int PlatformFacebook = 10;
    public const int PlatformTwitter = 11;

    private const string JapaneseBuild = "jp";

    public RawImage RIBack = null!;
    public Node QrNode = null!;
    public RawImage RIQRCode = null!;
    public Node TraLB = null!;
    public Node TraRU = null!;
    public Node ObjWeChat = null!;
    public Node ObjWeChatMoments = null!;
    public Node ObjQQ = null!;
    public Node ObjQQSpace = null!;
    public Node ObjLine = null!;
    public Node ObjFacebook = null!;
    public Node ObjTwitter = null!;
    public Node[] HideObjs = [];

    private int _shareSuccessType = NoPlatform;
    private int _retryCnt;

    /// <summary>Where the last capture was written; null before the first and after a capture that failed.</summary>
    public string? LastImagePath { get; private set; }

    /// <summary>The platform of the last capture.</summary>
    public int LastPlatform { get; private set; } = NoPlatform;

    /// <summary>The words handed on with the picture. The link is in them even where the QR code is off.</summary>
    public static string ShareText => Localization.GetText("ShareContent", Channel.ShareUrl);

    protected static DownloadChannelConfig Channel => GlobalConfig.Instance.GetDownloadChannelConfig();

    /// <summary>What the QR code carries: the share link, unless the channel turns the code off.</summary>
    protected static string QrContent => Channel.ShareQrCode ? Channel.ShareUrl : "";

    protected abstract string ImageName { get; }

    protected abstract SHAREDETAILTYPE DetailType { get; }

    public void OnClickQQ() => Share(PlatformQQ);

    public void OnClickQZone() => Share(PlatformQZone);

    public void OnClickWeChat() => Share(PlatformWeChat);

    public void OnClickWeChatMoments() => Share(PlatformWeChatMoments);

    public void OnClickLine() => Share(PlatformLine);

    public void OnClickFacebook() => Share(PlatformFacebook);

    public void OnClickTwitter() => Share(PlatformTwitter);

    /// <summary>What the share manager raises for every share, to every panel that was ever shown.</summary>
    public void OnShareResult(int reqID, ShareResponseState outcome, int platform, IReadOnlyDictionary<string, string>? data)
    {
        UIScreenLock.Remove(SharingLock);
        if (!Node.ActiveInHierarchy)
        {
            return;
        }

        switch (outcome)
        {
            case ShareResponseState.Cancel:
                UIPopupTips.ShowLocalized("Share_Cancel");
                break;
            case ShareResponseState.Fail:
                UIPopupTips.ShowLocalized("Share_Failed");
                break;
            case ShareResponseState.Success:
                _shareSuccessType = platform;
                _retryCnt = MaxReports;
                DoReportToSvr();
                break;
        }
    }

    public void OnRspShare(CSTcpMsg? msg)
    {
        UIScreenLock.Remove(CSMsgID.ReqShare);
        if (msg is null)
        {
            DoReportToSvr();
            return;
        }

        _shareSuccessType = NoPlatform;
        _retryCnt = 0;
    }

    protected void GenerateQRCode(string content)
    {
        if (content.Length == 0)
        {
            QrNode.SetActive(false);
            return;
        }

        QrNode.SetActive(true);
        RIQRCode.Texture = ShareQrCode.Draw(content);
    }

    /// <summary>The set-up of the first time that the panel is shown.</summary>
    protected override void OnCreate()
    {
        ChooseButtons(AppUtil.GetBuildChannelId() == JapaneseBuild);
        OnFirstShown();
        ShareMgr.Instance.ShareBackDlg += OnShareResult;
        Application.PauseChanged += OnApplicationPause;
    }

    protected virtual void OnFirstShown()
    {
    }

    protected override void OnDestroy()
    {
        if (ShareMgr.HasInstance)
        {
            ShareMgr.Instance.ShareBackDlg -= OnShareResult;
        }

        Application.PauseChanged -= OnApplicationPause;
        base.OnDestroy();
    }

    private void ChooseButtons(bool japanese)
    {
        Node[] chinese = [ObjWeChat, ObjWeChatMoments, ObjQQ, ObjQQSpace];
        Node[] western = [ObjLine, ObjFacebook, ObjTwitter];
        foreach (Node button in japanese ? chinese : western)
        {
            button.DestroyNow();
        }

        foreach (Node button in japanese ? western : chinese)
        {
            button.SetActive(true);
        }
    }

    private void DoReportToSvr()
    {
        if (_retryCnt >= 1 && _shareSuccessType != NoPlatform)
        {
            UIScreenLock.Add(CSMsgID.ReqShare, LockSeconds);
            ShareMgr.Instance.ReqShareSuccess((SHARETYPE)_shareSuccessType, DetailType, OnRspShare);
        }

        _retryCnt--;
    }

    /// <summary>Returning from another application in mid-share gives the platform a little longer to answer.</summary>
    private void OnApplicationPause(bool paused)
    {
        if (!paused && UIScreenLock.Check(SharingLock))
        {
            UIScreenLock.Add(SharingLock, LockSeconds);
            GameSettings.Instance.ApplySettings();
        }
    }
}
