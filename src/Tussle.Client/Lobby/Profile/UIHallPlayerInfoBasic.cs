using Tussle.Data.Guilds;

namespace Tussle.Client.Lobby.Profile;

/// <summary>
/// The always visible panel of the profile: identity, portrait, guild, follow counts, signature and the relation buttons.
/// Only the own player may edit it; the relation look follows the own lists every frame.
/// </summary>
public sealed partial class UIHallPlayerInfoBasic : UIHallPlayerInfoPage, ITemplateRoot
{
    private const float CopyTipSeconds = 2;
    private const float SignErrorSeconds = 2;

    public Text UserId = null!;
    public Text UserName = null!;
    public Text Level = null!;
    public RawImage Portrait = null!;
    public Image ImgPortraitBorder = null!;
    public Node ChgPortraitNode = null!;
    public Button BtnTalk = null!;
    public Button BtnRelation = null!;
    public Button BtnBlacklist = null!;
    public Button RenameBtn = null!;
    public Text TxtBlacklist = null!;
    public Text FollowCount = null!;
    public Text FollowerCount = null!;
    public Node ObjFollow = null!;
    public Node ObjFans = null!;
    public InputField IFSign = null!;
    public Text TxtSignCount = null!;
    public UIVipTag[] VipTags = [];
    public Node GoCorps = null!;
    public Image ImgCorpsBg = null!;
    public Image ImgCorpsFg = null!;
    public Text TxtCorps = null!;
    public Text TxtCorpsEmpty = null!;

    private string _preSign = "";
    private string _preSignReq = "";
    private PlayerInfo? _info;

    /// <summary>The signature of the change request in flight; empty when none.</summary>
    public string PendingSign => _preSignReq;

    private static SelfPlayerInfo Self => SelfPlayerInfo.Instance;

    private bool IsSelf => _info is not null && _info.UserId == Self.UserId;

    public override void Initialize(PlayerInfo? info)
    {
        _info = info;
        if (info is null)
        {
            return;
        }

        info.ChangeCallback += RefreshInfo;
        ChgPortraitNode.SetActive(IsSelf);

        // The limit is for typing: another player's field is read-only, and its note of an empty signature is longer.
        IFSign.CharacterLimit = IsSelf ? (int)ResManager.Instance.CommonCfgInfo.SignMsgMaxLen : 0;
        IFSign.Interactable = IsSelf;
        TxtSignCount.Node.SetActive(IsSelf);
        ShowSign(info);
        RefreshInfo(info);
        CorpsManager.Instance.CorpsCacheUpdateCallback += OnCorpsCacheUpdate;
    }

    public override void Uninitialize()
    {
        if (CorpsManager.HasInstance)
        {
            CorpsManager.Instance.CorpsCacheUpdateCallback -= OnCorpsCacheUpdate;
        }

        if (_info is not null)
        {
            _info.ChangeCallback -= RefreshInfo;
        }

        _info = null;
    }

    public override bool Prepare(PlayerInfo info) => info.Mask.HasFlag(PlayerInfoMask.Basic);

    /// <summary>Writes name and portrait only.</summary>
    public void RefreshPlayerInfo(PlayerInfo info) =>
        UIUtil.RefreshPlayerBasicInfo(info, Portrait, border: null, UserName, level: null, corps: null, small: false);

    public void RefreshInfo(PlayerInfo info)
    {
        UserId.Value = info.UserId;
        RefreshSign(info);
        UIUtil.RefreshPlayerBasicInfo(info, Portrait, ImgPortraitBorder, UserName, Level, corps: null, small: false);

        if (info.IsInCorps)
        {
            ImgCorpsBg.Node.SetActive(true);
            GoCorps.SetActive(true);
            TxtCorpsEmpty.Node.SetActive(false);
            TxtCorps.Value = CorpsLine(info.CorpsName, info.CorpsId);
            if (CorpsManager.Instance.GetOrSearchCorpsInfo(info.CorpsId) is { } corps)
            {
                OnCorpsCacheUpdate(corps);
            }
        }
        else
        {
            ImgCorpsBg.Node.SetActive(false);
            GoCorps.SetActive(true);
            TxtCorps.Value = "";
            TxtCorpsEmpty.Node.SetActive(true);
        }

        FollowCount.Value = info.FollowCount.ToString();
        FollowerCount.Value = info.FollowerCount.ToString();

        bool isSelf = info.UserId == Self.UserId;
        BtnTalk.Node.SetActive(!isSelf);
        BtnRelation.Node.SetActive(!isSelf);
        BtnBlacklist.Node.SetActive(!isSelf);
        RenameBtn.Interactable = isSelf;
        Array.ForEach(VipTags, tag => tag.SetVip(info.IsMonthCardUser));
    }

    public void OnCorpsCacheUpdate(CorpsInfo corps)
    {
        if (_info is null || corps.Id != _info.CorpsId)
        {
            return;
        }

        GoCorps.SetActive(true);
        TxtCorps.Value = CorpsLine(corps.Name, corps.Id);
        CorpsManager.RefreshCorpsLogo(corps.LogoId, ImgCorpsBg, ImgCorpsFg);
    }

    public void OnClickTalk() => UIHallPlayerInfo.Instance.OnClickTalk();

    public void OnClickRelation()
    {
        if (_info is null)
        {
            return;
        }

        Following.FollowOrAskToUnfollow(_info.UserId);
    }

    public void OnClickBlacklist()
    {
        if (_info is null)
        {
            return;
        }

        string userId = _info.UserId;
        if (!Self.Blacklist.Contains(userId))
        {
            Self.ReqAddToBlacklist(userId);
            return;
        }

        UIPopupDialog.OpenYesNo(
            Localization.GetText("Relation_RemoveFromBL"),
            Localization.GetText("Relation_Confirm_RemoveFromBL"),
            button => RemoveFromBlacklist(button, userId));
    }

    public void OnClickCopy()
    {
        EngineUtility.CopyStringToClipboard(UserId.Value);
        UIPopupTips.ShowLocalized("CopySuccess", CopyTipSeconds, eTipsType.RightSide);
    }

    /// <summary>
    /// A guild opens its card; the plate of no guild says where guilds are found, or when they open, in a bubble under the
    /// plate until the next press: a toast was gone before a newcomer who looked at the plate had seen it.
    /// </summary>
    public void OnClickCorps()
    {
        if (_info is null)
        {
            return;
        }

        if (_info.IsInCorps)
        {
            UIHallCorpsSearch.Show(_info.CorpsId);
        }
        else if (!IsSelf)
        {
            TellUnderThePlate(Localization.GetText("Corps_PlayerNoGuild"));
        }
        else if (!CorpsManager.Instance.IsOpen)
        {
            TellUnderThePlate(Localization.GetText("Corps_OpensAtLevel", CorpsManager.Instance.OpenLevel));
        }
        else
        {
            TellUnderThePlate(Localization.GetText("Corps_FoundInLobby"));
        }
    }

    private void TellUnderThePlate(string words) => UIPopupTips.ShowItem(GoCorps, null, words, eTipsPos.Below);

    public void OnClickPortrait()
    {
        if (IsSelf)
        {
            UIChangePortrait.ShowPopup();
        }
    }

    public void OnClickUserName()
    {
        if (IsSelf)
        {
            UIModifyUserName.ShowPopup().NoteAnchor = RenameBtn.Node;
        }
    }

    /// <summary>Emoji never stay in the field while typing.</summary>
    public void OnSignValueChange(string value)
    {
        string clean = Util.RemoveEmoji(value);
        if (clean != value)
        {
            IFSign.Text = clean;
        }

        ShowSignCount();
    }

    /// <summary>
    /// How much of the signature's room is used, so that the field's stop at its limit does not come as a surprise; it
    /// turns gold once the field takes no more.
    /// </summary>
    private void ShowSignCount()
    {
        int limit = IFSign.CharacterLimit;
        int used = IFSign.Text.Length;
        TxtSignCount.Value = $"{used}/{limit}";
        TxtSignCount.Color = limit > 0 && used >= limit ? Palette.Gold : Palette.Muted;
    }

    public void OnSignEditEnd(string value)
    {
        if (!IsSelf)
        {
            return;
        }

        string newSign = Util.RemoveEmoji(Util.ReplaceBadWord(value, '*')).Trim();
        if (newSign == _preSign || newSign == _preSignReq)
        {
            return;
        }

        _preSignReq = newSign;
        Self.ReqModifySign(newSign, OnModifySign);
    }

    public void OnModifySign(CSTcpMsg? msg)
    {
        if (msg?.Rsp is null)
        {
            // Without an answer the same text may be sent again.
            _preSignReq = "";
            UIPopupTips.ShowLocalized("NetworkRequestTimeOut");
            return;
        }

        if (msg.Rsp.ErrCode != RESULT.Success || msg.Rsp.Sign is null)
        {
            UIPopupTips.Show(msg.Rsp.ErrMsg, SignErrorSeconds);
            return;
        }

        _preSignReq = "";
        if (IsSelf)
        {
            // The window may show someone else by now; their field keeps their own signature.
            _preSign = msg.Rsp.Sign.Content;
            IFSign.SetTextWithoutNotify(_preSign);
            ShowSignCount();
        }

        // The note stands by the field, unless the window has gone or shows another player by now.
        if (IsSelf && IFSign.Node.ActiveInHierarchy)
        {
            UIPopupTips.ShowItem(IFSign.Node, Localization.GetText("Sign_Mod_Success"), eTipsPos.Auto, UIPopupTips.BubbleWidth);
        }
        else
        {
            UIPopupTips.ShowLocalized("Sign_Mod_Success");
        }
    }

    protected override void OnLateUpdate()
    {
        if (_info is null)
        {
            return;
        }

        string userId = _info.UserId;
        bool followed = Self.MutualList.Contains(userId) || Self.FollowList.Contains(userId);
        ObjFollow.SetActive(!followed);
        ObjFans.SetActive(followed);
        TxtBlacklist.Value = Localization.GetText(Self.Blacklist.Contains(userId) ? "PlayerInfo_12" : "PlayerInfo_11");
    }

    /// <summary>
    /// Another player's signature often arrives after the window has opened, so the field follows the record while nobody
    /// edits it and no change is in flight.
    /// </summary>
    private void RefreshSign(PlayerInfo info)
    {
        if (IFSign.IsFocused || _preSignReq.Length > 0 || (_preSign == info.Sign && IFSign.Text.Length > 0))
        {
            return;
        }

        ShowSign(info);
    }

    /// <summary>Another player's empty signature reads as such in the read-only field.</summary>
    private void ShowSign(PlayerInfo info)
    {
        bool isSelf = info.UserId == Self.UserId;
        IFSign.SetTextWithoutNotify(!isSelf && info.Sign.Length == 0 ? Localization.GetText("Sign_Empty") : info.Sign);
        _preSign = info.Sign;
        ShowSignCount();
    }

    private static string CorpsLine(string name, string id) => string.Format("{0}(ID:{1})", name, id);

    private static void RemoveFromBlacklist(ButtonType button, string userId)
    {
        if (button == ButtonType.Button1)
        {
            Self.ReqRemoveFromBlacklist(userId);
        }
    }
}
