/*
 * Shows one member of the player's own guild and opens a menu of actions on that member. Init
 * takes figures and job from the member record, while name, portrait and login state come from a
 * player monitor and are repainted by RefreshInfo. OnClickItem builds the menu from both jobs and
 * stores the player in a static field that the menu's handlers read. Handing over the captaincy
 * and removing a member ask for a yes or no first; changes to the vice captaincy are sent at once.
 */
using Tussle.Data.Chat;
using Tussle.Data.Guilds;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Guild;

/// <summary>A member of the own guild, with a menu of what the own job may do to them.</summary>
public sealed class UICorpsMemberItem : Component, ITemplateRoot
{
    public Image ImgBg = null!;
    public Sprite SprBSig = null!;
    public Sprite SprBDou = null!;
    public Sprite SprBSelf = null!;
    public RawImage Portrait = null!;
    public Image ImgBorder = null!;
    public Text Name = null!;
    public Text Level = null!;
    public Image ImgDan = null!;
    public Text TxtDan = null!;
    /// <summary>
    /// This column, the job and the total contribution are null in a row from BuildWeekly, so test
    /// them before use.
    /// </summary>
    public Text? State;
    public Text? TxtJob;
    public Text? TxtWeekContribution;
    public Text? TxtSumContribution;
    public Text? TxtWeekWinCnt;
    public Node MenuPos = null!;

    // Kept for the class: the menu's entries act on the member whose menu was opened last.
    private static PlayerInfo? _selectInfo;

    private readonly PlayerInfoMonitor _info = new();
    private CorpsMemberInfo? _mem;
    private int _idx;

    public PlayerInfoMonitor Info => _info;

    public CorpsMemberInfo? Mem => _mem;

    private static CorpsManager Corps => CorpsManager.Instance;

    /// <summary>The members page's row, with every column.</summary>
    public Node BuildLayout()
    {
        (SprBSig, SprBDou, SprBSelf) = (CorpsPlayerLook.Backgrounds[0], CorpsPlayerLook.Backgrounds[1], CorpsPlayerLook.Backgrounds[2]);
        Node face = CorpsPlayerLook.Face(out Portrait, out ImgBorder);
        Name = PlayerText("Name", TextSize.Small).Left().Grow();
        ImgBg = Plate("Bg", Surface.Card);
        ImgBg.Clickable(OnClickItem);
        // OnClickItem opens the menu at this point, the middle of the row.
        MenuPos = Anchor("MenuPos").At(Alignment.MiddleCenter);
        return Stack(
            ImgBg.ToNode().Fill(),
            Row(6,
                Row(Space.Tiny, face, Name).Named("Who").Width(CorpsPlayerLook.NameWidth),
                Level = Column("Level", CorpsPlayerLook.LevelWidth),
                CorpsPlayerLook.Dan(out ImgDan, out TxtDan),
                TxtJob = Column("Job", CorpsPlayerLook.JobWidth),
                TxtWeekContribution = Column("WeekContribution", CorpsPlayerLook.FigureWidth),
                TxtSumContribution = Column("SumContribution", CorpsPlayerLook.FigureWidth),
                State = Column("State", CorpsPlayerLook.StateWidth)).Named("Columns").Ghostly().Pad(new Padding(8, 8, 4, 4)).Fill(),
            MenuPos).Named("Member").Height(CorpsPlayerLook.RowHeight);
    }

    /// <summary>The weekly box page's row keeps who it is and the week's contribution.</summary>
    public static UICorpsMemberItem BuildWeekly()
    {
        // Starts as the full row of BuildLayout, from which the columns not wanted are then taken
        // out.
        UICorpsMemberItem row = Part<UICorpsMemberItem>();
        foreach (Text? column in new[] { row.TxtJob, row.TxtSumContribution, row.State })
        {
            // The node goes here and the reference just below. Both are needed: Init and
            // RefreshInfo skip a null column, but would write to a destroyed one.
            column?.Node.DestroyNow();
        }

        (row.TxtJob, row.TxtSumContribution, row.State) = (null, null, null);
        return row;
    }

    public void Init(CorpsMemberInfo mem, int idx)
    {
        _mem = mem;
        _idx = idx;
        _info.Info = PlayerInfoManager.Instance.GetPlayerInfo(mem.Id);
        // When the text is null, the assignment is skipped and its right side is not evaluated, so
        // one Init serves both kinds of row.
        TxtWeekWinCnt?.Value = mem.WeekWinCnt.ToString();
        TxtWeekContribution?.Value = mem.WeekContribution.ToString();
        TxtSumContribution?.Value = mem.SumContribution.ToString();
        TxtJob?.Value = mem.JobName;
        RefreshInfo(_info.Info);
    }

    public void RefreshInfo(PlayerInfo? info)
    {
        CorpsPlayerLook.Paint(info, _idx, ImgBg, SprBSig, SprBDou, SprBSelf, Portrait, ImgBorder, Name, Level, ImgDan, TxtDan);
        // The login state belongs to the player info, not the member record, so it stays unwritten
        // until that info is known.
        if (State is not null && info is not null)
        {
            State.Value = info.LoginTimeText;
            UIUtility.SetOutlineColor(State, info.StatusTextOutlineColor);
        }
    }

    /// <summary>The menu lists what may be done to this member: always the profile, and more by job and privilege.</summary>
    public void OnClickItem()
    {
        if (_mem is null)
        {
            return;
        }

        // The handlers run after this method has returned and read this field, not the row's own
        // member. It is null while the player's info is unknown, and then the entries do nothing.
        _selectInfo = _info.Info;
        UIPopupButtonMenu menu = UIPopupButtonMenu.Show(MenuPos.Position);
        CORPSMEMBERTYPE own = Corps.SelfJob;
        // Compared by id, which is there from Init on, even when the player info is not.
        bool isOther = _mem.Id != SelfPlayerInfo.Instance.UserId;
        menu.AddButton(Localization.GetText("Corps_SeePlayerInfo"), OnSeePlayerInfo);
        if (isOther)
        {
            menu.AddButton(Localization.GetText("Corps_PrivateTalk"), OnPrivateTalk);
        }

        if (own == CORPSMEMBERTYPE.Captain && isOther)
        {
            menu.AddButton(Localization.GetText("Corps_SetCaptain"), OnSetCaptain);
        }

        // Null is the plain member's job. This test and the next exclude each other, so a member
        // gets the offer to be made vice captain or to lose that post, not both. The captain's own
        // row matches neither, its job being Captain.
        if (own == CORPSMEMBERTYPE.Captain && _mem.Job == CORPSMEMBERTYPE.Null)
        {
            menu.AddButton(Localization.GetText("Corps_SetViceCaptain"), OnSetViceCaptain);
        }

        if (own == CORPSMEMBERTYPE.Captain && _mem.Job == CORPSMEMBERTYPE.ViceCaptain)
        {
            menu.AddButton(Localization.GetText("Corps_CancelViceCaptain"), OnCancelViceCaptain);
        }

        // The strict comparison leaves out members of equal job, and with them the player's own
        // row. The privilege alone is not enough: a vice captain who holds it gets no such entry
        // for another vice captain.
        if (Corps.CheckPermission(CORPSPRIVILEGETYPE.Member) && _mem.Job < own)
        {
            menu.AddButton(Localization.GetText("Corps_KickOffPlayer"), OnKickOffPlayer);
        }
    }

    public void OnSeePlayerInfo()
    {
        if (_selectInfo is not null)
        {
            UIHallPlayerInfo.Show(_selectInfo);
        }
    }

    public void OnPrivateTalk()
    {
        if (_selectInfo is not null)
        {
            // The partner is set first, so the private chat has one when it opens.
            ChatMgr.Instance.SetPrivateTalkTo(_selectInfo.UserId);
            UIChat.Show(eChatClassType.Private);
        }
    }

    public void OnSetCaptain()
    {
        if (_selectInfo is not null)
        {
            // The name is escaped so that markup characters in it are shown and not acted on by
            // the dialog.
            UIPopupDialog.OpenYesNo(
                Localization.GetText("Prompt"),
                Localization.GetText("Corps_ConfirmSetCaptain", TextMarkup.Escape(_selectInfo.UserName)),
                OnConfirmSetCaptain);
        }
    }

    public void OnConfirmSetCaptain(ButtonType button)
    {
        // Only Button1 sends the request; any other button leaves the job as it was.
        if (button == ButtonType.Button1 && _selectInfo is not null)
        {
            Corps.ReqChangeJob(_selectInfo.UserId, CORPSMEMBERTYPE.Captain);
        }
    }

    public void OnSetViceCaptain()
    {
        if (_selectInfo is not null)
        {
            Corps.ReqChangeJob(_selectInfo.UserId, CORPSMEMBERTYPE.ViceCaptain);
        }
    }

    public void OnCancelViceCaptain()
    {
        if (_selectInfo is not null)
        {
            // There is no separate request for a demotion: the member is given the plain job,
            // Null.
            Corps.ReqChangeJob(_selectInfo.UserId, CORPSMEMBERTYPE.Null);
        }
    }

    public void OnKickOffPlayer()
    {
        if (_selectInfo is not null)
        {
            UIPopupDialog.OpenYesNo(
                Localization.GetText("Prompt"),
                Localization.GetText("Corps_ConfirmKickOffPlayer", TextMarkup.Escape(_selectInfo.UserName)),
                OnConfirmKickOffPlayer);
        }
    }

    public void OnConfirmKickOffPlayer(ButtonType button)
    {
        // As with the captaincy, any button but Button1 drops the removal.
        if (button == ButtonType.Button1 && _selectInfo is not null)
        {
            Corps.ReqKickOffPlayer(_selectInfo.UserId);
        }
    }

    private static Text Column(string name, float width) => Text(name, TextSize.Small).Width(width);

    /// <summary>
    /// Bound only while the row is enabled; OnDisable takes it off again.
    /// </summary>
    protected override void OnEnable() => _info.Callback = RefreshInfo;

    protected override void OnDisable() => _info.Callback = null;
}
