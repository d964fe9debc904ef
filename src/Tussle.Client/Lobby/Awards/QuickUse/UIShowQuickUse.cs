/*
 * Runs a queue of offers to put on gained items. ShowNext takes the first award and starts the
 * coroutine for its kind, which waits for the award popup to go and then opens a two-button
 * dialog. Accepting sends a request whose reply calls ShowNext again; any other answer closes the
 * window. The item on offer is held in a field, since the dialog callbacks receive only the
 * button. The two direct entry points skip the queue but share the same coroutines and callbacks.
 */
namespace Tussle.Client.Lobby.Awards;

/// <summary>
/// Offers, one item at a time, to put on a skin, gravestone or Plumling that the player has just gained. Declining an offer
/// drops the rest.
/// </summary>
[ResourceConfig("UI/Hall/UIShowQuickUse")]
public sealed class UIShowQuickUse : UIMenu<UIShowQuickUse>
{
    private const float DressTimeOutSeconds = 8;
    private const float ErrorTipSeconds = 2;

    private readonly List<Award> _tmpAwds = [];
    /// <summary>
    /// The skin on offer, read when the dialog is answered; 0 counts as no skin and closes the
    /// window.
    /// </summary>
    private uint _tmpSkinId;
    private Award? _tmpAwd;

    /// <summary>Queues offers; an offer already on screen goes on first.</summary>
    public static void Show(List<Award> awds)
    {
        // Has to be read before ShowPopup, after which a window exists in either case. If one was
        // open, its current offer calls ShowNext once it is answered.
        bool isOpen = HasInstance;
        UIShowQuickUse window = ShowPopup();
        window._tmpAwds.AddRange(awds);
        if (!isOpen)
        {
            window.ShowNext();
        }
    }

    /// <summary>Offers to wear a skin at once, outside the queue.</summary>
    public static void ShowQuickUseSkin(uint skinId)
    {
        UIShowQuickUse window = ShowPopup();
        window._tmpSkinId = skinId;
        window.DoShowQuickUseSkinShow();
    }

    /// <summary>Offers to use a gravestone or Plumling at once, outside the queue.</summary>
    public static void ShowQuickUseTC(Award awd)
    {
        UIShowQuickUse window = ShowPopup();
        window._tmpAwd = awd;
        window.DoShowUseTC();
    }

    public override Node BuildLayout() => Overlay(WindowOrder.Popup);

    public void ShowNext()
    {
        if (_tmpAwds.Count == 0)
        {
            Close();
            return;
        }

        Award award = _tmpAwds[0];
        // Removing the award before the switch keeps the queue moving: an award of another kind
        // falls to the default case, which calls ShowNext for the one after it. Awards of the
        // handled kinds need at least one parameter, since Para[0] is the item's id.
        _tmpAwds.RemoveAt(0);
        switch (award.Type)
        {
            case ITEMTYPE.GravestoneSkin or ITEMTYPE.PlumlingSkin:
                _tmpAwd = award;
                DoShowUseTC();
                break;
            case ITEMTYPE.Skin:
                _tmpSkinId = (uint)award.Para[0];
                DoShowQuickUseSkinShow();
                break;
            default:
                ShowNext();
                break;
        }
    }

    public void DoShowQuickUseSkinShow() => StartCoroutine(ShowQUS(_tmpSkinId));

    public void DoShowUseTC()
    {
        if (_tmpAwd is not null)
        {
            StartCoroutine(ShowQuickUseTCSkin(_tmpAwd));
        }
    }

    public void OnDialogCallBack(ButtonType btp)
    {
        if (btp != ButtonType.Button1 || _tmpSkinId == 0)
        {
            Close();
            return;
        }

        // The lock goes up before the request and is released under the same message id in
        // OnUseSkin.
        UIScreenLock.Add(CSMsgID.ReqDressSkin, DressTimeOutSeconds, bShow: true);
        SkinDataMgr.Instance.ReqUseSkin(_tmpSkinId, OnUseSkin);
    }

    /// <summary>
    /// A null message is reported as a timeout and an error code with the server's text. Failure
    /// doesn't end the queue: all three outcomes go on to ShowNext.
    /// </summary>
    public void OnUseSkin(CSTcpMsg? msg)
    {
        UIScreenLock.Remove(CSMsgID.ReqDressSkin);
        if (msg is null)
        {
            UIPopupTips.ShowLocalized("NetworkRequestTimeOut");
        }
        else if (msg.Rsp.ErrCode != RESULT.Success)
        {
            UIPopupTips.Show(msg.Rsp.ErrMsg, ErrorTipSeconds);
        }
        else
        {
            UIPopupTips.ShowLocalized("Skin_Use_Success");
        }

        ShowNext();
    }

    public void OnUseTCDialogCallBack(ButtonType btp)
    {
        if (btp != ButtonType.Button1 || _tmpAwd is null)
        {
            Close();
            return;
        }

        BagDataMgr.Instance.ReqUseTCE([(uint)_tmpAwd.Para[0]], _tmpAwd.Type, OnUseTC);
    }

    /// <summary>
    /// The reply isn't examined, so the next offer follows whatever the result.
    /// </summary>
    public void OnUseTC(CSTcpMsg? msg) => ShowNext();

    private static IEnumerator WhileAwardPopupShows()
    {
        while (UIPopupAward.HasInstance)
        {
            yield return null;
        }
    }

    // An offer whose item the player's data does not know moves on to the next one.
    private IEnumerator ShowQUS(uint skinId)
    {
        // Holds the dialog back until the award popup is gone, checking once per frame.
        yield return WhileAwardPopupShows();
        if (SkinDataMgr.Instance.GetSkinDataBySkinId(skinId) is not { } skin)
        {
            ShowNext();
            yield break;
        }

        UIPopupDialog.Open2(
            Localization.GetText("Skin_D_Title"),
            Localization.GetText("Skin_D_Des", skin.Title),
            Localization.GetText("Skin_D_Use"),
            Localization.GetText("Skin_D_Close"),
            OnDialogCallBack);
    }

    private IEnumerator ShowQuickUseTCSkin(Award awd)
    {
        // OnUseTCDialogCallBack reads this field, so it must hold the award that the dialog names.
        _tmpAwd = awd;
        yield return WhileAwardPopupShows();
        if (BagDataMgr.GetTCEDataById((uint)awd.Para[0], awd.Type) is not { } row)
        {
            ShowNext();
            yield break;
        }

        UIPopupDialog.Open2(
            Localization.GetText("PT_Use_Title_1"),
            Localization.GetText(awd.Type == ITEMTYPE.PlumlingSkin ? "PT_Use_Des_2" : "PT_Use_Des_1", row.Name),
            Localization.GetText("PT_Use"),
            Localization.GetText("Skin_D_Close"),
            OnUseTCDialogCallBack);
    }
}
