/*
 * Shows one request to join the guild and sends an officer's answer to the guild manager. Init
 * looks up the applicant by the request's id, writes the day, and paints the rest through
 * RefreshInfo, which the player monitor also calls when the applicant's info changes. Both answer
 * buttons end in Answer, which sends the request and leaves the row as it is.
 */
using System.Globalization;
using Tussle.Data.Guilds;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Guild;

/// <summary>A player's request to join, with the day it came and the answers of an officer.</summary>
public sealed class UICorpsJoinReqItem : Component, ITemplateRoot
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
    public Text State = null!;
    public Button BtnAgree = null!;
    public Button BtnReject = null!;

    private readonly PlayerInfoMonitor _info = new();
    /// <summary>
    /// Kept from Init because RefreshInfo also runs later from the monitor, which passes only the
    /// player.
    /// </summary>
    private int _idx;

    public PlayerInfoMonitor Info => _info;

    public Node BuildLayout()
    {
        (SprBSig, SprBDou, SprBSelf) = (CorpsPlayerLook.Backgrounds[0], CorpsPlayerLook.Backgrounds[1], CorpsPlayerLook.Backgrounds[2]);
        Node face = CorpsPlayerLook.Face(out Portrait, out ImgBorder);
        Name = PlayerText("Name", TextSize.Small).Left().Grow();
        ImgBg = Plate("Bg", Surface.Card);
        ImgBg.Clickable(OnClickItem);
        BtnAgree = Button("Agree", "Corps_Agree", ButtonKind.Confirm, OnClickAgree).Small().TellsWhenOff("Corps_NoPermission");
        BtnReject = Button("Reject", "Corps_Reject", ButtonKind.Danger, OnClickReject).Small().TellsWhenOff("Corps_NoPermission");
        return Stack(
            ImgBg.ToNode().Fill(),
            Row(6,
                Row(Space.Tiny, face, Name).Named("Who").Width(CorpsPlayerLook.NameWidth),
                Level = Text("Level", TextSize.Small).Width(CorpsPlayerLook.LevelWidth),
                CorpsPlayerLook.Dan(out ImgDan, out TxtDan),
                State = Text("State", TextSize.Small).Colored(Palette.Muted).Width(CorpsPlayerLook.StateWidth),
                Spacer(),
                BtnAgree,
                BtnReject).Named("Columns").Pad(new Padding(8, 8, 4, 4)).Fill()).Named("JoinReq").Height(CorpsPlayerLook.RowHeight);
    }

    public void Init(JoinReqInfo req, int idx)
    {
        // Stored before RefreshInfo runs, as the paint uses it.
        _idx = idx;
        _info.Info = PlayerInfoManager.Instance.GetPlayerInfo(req.Id);
        // The invariant culture keeps digits and calendar the same under any system language.
        // Month 3 and day 5 end the text in "3.5", without leading zeros.
        State.Value = SelfPlayerInfo.Instance.GetSvrDateTime(req.Time).ToString("yyyy.M.d", CultureInfo.InvariantCulture);
        // Paints with what is known now, which may be null; the callback paints again later.
        RefreshInfo(_info.Info);
    }

    /// <summary>Only officers answer, and a press on the grey answers says so; the manager checks the privilege again.</summary>
    public void RefreshInfo(PlayerInfo? info)
    {
        CorpsPlayerLook.Paint(info, _idx, ImgBg, SprBSig, SprBDou, SprBSelf, Portrait, ImgBorder, Name, Level, ImgDan, TxtDan);
        // Null is the job of a plain member, so any job that compares higher may answer.
        bool officer = CorpsManager.Instance.SelfJob > CORPSMEMBERTYPE.Null;
        BtnAgree.Interactable = officer;
        BtnReject.Interactable = officer;
    }

    public void OnClickItem()
    {
        if (_info.Info is { } applicant)
        {
            UIHallPlayerInfo.Show(applicant);
        }
    }

    public void OnClickAgree() => Answer(agree: true);

    public void OnClickReject() => Answer(agree: false);

    protected override void OnEnable() => _info.Callback = RefreshInfo;

    protected override void OnDisable() => _info.Callback = null;

    /// <summary>
    /// The id comes from the applicant's loaded info, not from the request, so neither button sends
    /// anything until that info is known.
    /// </summary>
    private void Answer(bool agree)
    {
        if (_info.Info is { } applicant)
        {
            CorpsManager.Instance.ReqCheckJoinCorps(applicant.UserId, agree);
        }
    }
}
