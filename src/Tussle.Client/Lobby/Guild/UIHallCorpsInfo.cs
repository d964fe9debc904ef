using Tussle.Data.Guilds;

namespace Tussle.Client.Lobby.Guild;

/// <summary>The own guild: its name, logo, level, officers, description and daily award, with the message board beside them.</summary>
[ResourceConfig("UI/Hall/Corps/UIHallCorpsInfo")]
public sealed partial class UIHallCorpsInfo : UIMenu<UIHallCorpsInfo>
{
    public Image ImgLogoBg = null!;
    public Image ImgLogoFg = null!;
    public Button BtnChangeIcon = null!;
    public Button BtnChangeName = null!;
    public Text TxtTitle = null!;
    public Slider SldExp = null!;
    public Text TxtExp = null!;
    public Button BtnExpTips = null!;
    public Node ObjExpTips = null!;
    public Text TxtLvl = null!;
    public Text TxtViceCaptainCnt = null!;
    public Text TxtMemCnt = null!;
    public Text TxtCaptainName = null!;
    public Text TxtLvlLimit = null!;
    public Button BtnChangeLvlLimit = null!;
    public InputField IptDesc = null!;
    public Node TipsModifyDesc = null!;
    public Node NodeDescModifying = null!;
    public Button BtnDaliyAward = null!;
    public Text TxtDailyAwardCnt = null!;
    public Node NodeDailyAwardTime = null!;
    public Node NodeDailyAwardActive = null!;
    public Text TxtDailyAwardTime = null!;
    public Node ObjExtra = null!;
    public Text TxtExtraAwdCnt = null!;
    public Text TxtOnlineMemCnt = null!;

    // Kept for the class, not the page, so that an unsaved edit outlives a change of tab or a closed window; a logout drops it.
    private static string? _editDesc;

    // The guild the unsaved edit was typed for: it is never offered to another one, whose Save would send it there.
    private static string? _editDescCorpsId;

    private readonly PlayerInfoMonitor _playerInfo = new();

    private static CorpsManager Corps => CorpsManager.Instance;

    private static SelfPlayerInfo Self => SelfPlayerInfo.Instance;

    /// <summary>The unsaved description, if any.</summary>
    public static string? EditDesc => _editDesc;

    /// <summary>
    /// Drops the unsaved description, which belongs to the account and the guild it was typed for, as the session ends or the
    /// player leaves that guild.
    /// </summary>
    public static void ForgetEditDesc() => (_editDesc, _editDescCorpsId) = (null, null);

    public void OnClickChangeName() => UIHallCorpsChangeName.ShowPopup();

    public void OnClickChangeLogo()
    {
        if (Corps.CheckPermission(CORPSPRIVILEGETYPE.Logo))
        {
            UIHallCorpsChangeLogo.ShowPopup();
        }
        else
        {
            UIPopupTips.ShowLocalized("ErrorCode_52");
        }
    }

    public void OnClickChangeLvlLimit() => UIHallCorpsChangeLvlLimit.ShowPopup();

    public void OnClickExpTips() => ObjExpTips.SetActive(!ObjExpTips.ActiveSelf);

    public void OnDescEditFinish(string text)
    {
        _editDesc = text.Length == 0 ? null : text;
        _editDescCorpsId = Corps.SelfCorpsInfo?.Id;
        RefreshDesc();
    }

    /// <summary>The pencil puts the caret in the description.</summary>
    public void OnClickModifyDesc() => IptDesc.Focus();

    /// <summary>The stored description changes only when the server's notice of it comes back.</summary>
    public void OnClickSaveDesc()
    {
        if (Util.IsExistBadWords(_editDesc))
        {
            UIPopupTips.ShowLocalized("ErrorCode_19");
            NodeDescModifying.SetActive(false);
            IptDesc.Text = "";
            ForgetEditDesc();
        }
        else if (!string.IsNullOrEmpty(_editDesc))
        {
            Corps.ReqChangeDesc(_editDesc);
            ForgetEditDesc();
        }

        RefreshDesc();
    }

    public void OnClickDailyAward()
    {
        if (Corps.HasDailyAward)
        {
            Corps.ReqRecvDailyAward();
        }
        else
        {
            // Over the award's row, whose button was pressed: as a toast it stood at the top of the screen, as far off as
            // the guild chat's lines allowed.
            string note = Localization.GetText("Corps_DailyAwardNotValid");
            UIPopupTips.ShowItem(BtnDaliyAward.Node.Parent!, note, eTipsPos.Above, UIPopupTips.BubbleWidth);
        }
    }

    public void RefreshCorpsInfo()
    {
        if (Corps.SelfCorpsInfo is not { } corps || Corps.SelfInfo is not { } self)
        {
            return;
        }

        BtnChangeName.Node.SetActive(corps.Captain == self.Id);
        CorpsManager.RefreshCorpsLogo(corps.LogoId, ImgLogoBg, ImgLogoFg);
        BtnChangeIcon.Node.SetActive(Corps.CheckPermission(CORPSPRIVILEGETYPE.Logo));
        TxtTitle.Value = $"{corps.Name}(ID:{corps.Id})";
        RefreshContribution(corps);

        _playerInfo.Info = PlayerInfoManager.Instance.GetPlayerInfo(corps.Captain);
        TxtCaptainName.Value = _playerInfo.Info?.UserName ?? "";
        TxtLvl.Value = corps.Lvl.ToString();
        TxtMemCnt.Value = $"{corps.MemberCnt}/{corps.MaxMemberCnt}";
        TxtViceCaptainCnt.Value = $"{Corps.ViceCaptainCnt}/{corps.MaxViceCaptainCnt}";
        TxtLvlLimit.Value = corps.JoinLvlLimit.ToString();
        BtnChangeLvlLimit.Node.SetActive(Corps.CheckPermission(CORPSPRIVILEGETYPE.LevelLimit));

        RefreshDesc();
        RefreshDailyAward(corps, self);
    }

    /// <summary>
    /// Shows the pending edit while it differs from the stored description of the guild it was typed for, and drops it
    /// otherwise.
    /// </summary>
    public void RefreshDesc()
    {
        bool editable = Corps.CheckPermission(CORPSPRIVILEGETYPE.Desc);
        IptDesc.Interactable = editable;
        ShowPencil(editable);
        string stored = Corps.SelfCorpsInfo?.Desc ?? "";
        bool ofThisGuild = _editDescCorpsId == Corps.SelfCorpsInfo?.Id;
        if (editable && ofThisGuild && !string.IsNullOrEmpty(_editDesc) && _editDesc != stored)
        {
            IptDesc.SetTextWithoutNotify(_editDesc);
            NodeDescModifying.SetActive(true);
            return;
        }

        IptDesc.SetTextWithoutNotify(stored);
        NodeDescModifying.SetActive(false);
        ForgetEditDesc();
    }

    /// <summary>The own player counts as online, as do members in the lobby, in battle or in a team.</summary>
    public void RefreshOnlineCnt()
    {
        int online = 0;
        foreach (CorpsMemberInfo member in Corps.MemberList)
        {
            PlayerInfo? info = PlayerInfoManager.Instance.GetPlayerInfo(member.Id);
            if (info is not null && (info == Self.PlayerInfo || info.IsOnline))
            {
                online++;
            }
        }

        TxtOnlineMemCnt.Value = $"{online}/{Corps.MemberList.Count}";
    }

    public void RefreshCaptainInfo(PlayerInfo info) => TxtCaptainName.Value = info.UserName;

    /// <summary>
    /// Called by the guild manager whenever the guild's record changes. It hides the engine's per-frame <c>OnUpdate</c>,
    /// which the page does not use; its per-frame work is in <c>OnLateUpdate</c>.
    /// </summary>
    public new void OnUpdate() => RefreshCorpsInfo();

    protected override void Initialize()
    {
        base.Initialize();
        MessageInput.OnSubmit.AddListener(OnSubmitMessage);
        MessageInput.SaysWhenCut("Chat_LineTooLong", overTheField: true);
        _playerInfo.Callback = RefreshCaptainInfo;
        Corps.MsgCallback += OnCorpsMsg;
        Corps.UpdateCallback += OnUpdate;
        RefreshCorpsInfo();
        RefreshCorpsMessage();
        StartCoroutine(DelaySkipToLatestMsg());
        RefreshOnlineCnt();
    }

    protected override void Uninitialize()
    {
        Corps.UpdateCallback -= OnUpdate;
        Corps.MsgCallback -= OnCorpsMsg;
        Corps.SetAllMsgReaded();
        _playerInfo.Callback = null;
        base.Uninitialize();
    }

    protected override void OnLateUpdate()
    {
        RefreshDailyAwardTime();
        RefreshOnlineCnt();
    }

    private void RefreshContribution(CorpsInfo corps)
    {
        uint next = corps.NextLvlContribution;
        if (next > 0)
        {
            SldExp.Value = (float)corps.Contribution / next;
            TxtExp.Value = $"{corps.Contribution}/{next}";
        }
        else
        {
            SldExp.Value = 1;
            TxtExp.Value = "MAX";
        }
    }

    /// <summary>Officers get the level's extra award on top of the daily one.</summary>
    private void RefreshDailyAward(CorpsInfo corps, CorpsMemberInfo self)
    {
        CorpsUpgradeData? row = Corps.GetUpgradeData(corps.Lvl);
        long daily = row?.DayAwards.FirstOrDefault()?.Para.FirstOrDefault() ?? 0;
        long extra = self.Job != CORPSMEMBERTYPE.Null ? row?.ExtraAwards.FirstOrDefault()?.Para.FirstOrDefault() ?? 0 : 0;
        TxtDailyAwardCnt.Value = daily.ToString();
        ObjExtra.SetActive(extra > 0);
        TxtExtraAwdCnt.Value = "+" + extra;

        bool ready = Corps.HasDailyAward;
        BtnDaliyAward.Interactable = ready;
        NodeDailyAwardActive.SetActive(ready);
        RefreshDailyAwardTime();
    }

    private void RefreshDailyAwardTime()
    {
        bool ready = Corps.HasDailyAward;
        NodeDailyAwardTime.SetActive(!ready);
        if (!ready)
        {
            TxtDailyAwardTime.Value = Util.HoursAndMinutesLeft((uint)Math.Max(0, Self.DailyRefreshLeftSec));
        }
    }
}
