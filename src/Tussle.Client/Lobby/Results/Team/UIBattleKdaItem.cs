/*
 * Draws one player's row and handles its follow, report and card clicks. BuildLayout must run
 * first, as it creates the labels and groups that the other methods write to. SetShowData then
 * stores the player and fills both sets of figures at once, so SetShowKDA only has to switch which
 * set is visible. SetEmpty clears the stored player, and the click handlers do nothing while there
 * is none. A follow request leaves OnRspFollow registered with SelfPlayerInfo until this row's
 * answer comes or the row is destroyed.
 */
using System.Globalization;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Results;

/// <summary>A player in the detail view: kills, deaths and assists, or damage dealt, damage taken and healing.</summary>
public sealed class UIBattleKdaItem : Component, ITemplateRoot
{
    /// <summary>
    /// UIBattleResultDetail gives its headings this width and ScoreWidth too, so that they stand
    /// above the row's columns.
    /// </summary>
    public const float ColumnWidth = 120;
    public const float ScoreWidth = 72;

    private const float EmptyAlpha = 0.8f;

    public Image ImgBack = null!;
    public Sprite SprBSelf = null!;
    public Sprite SprBFri = null!;
    public Sprite SprBEnemy = null!;
    public Image ImgHeadBack = null!;
    public Sprite SprHBSelf = null!;
    public Sprite SprHBFri = null!;
    public Sprite SprHBEnemy = null!;
    public PlayerHead Head = null!;
    public Text TxtLv = null!;
    public Text TxtName = null!;
    public Text TxtMMR = null!;
    public Image ImgDan = null!;
    public Text TxtDan = null!;
    public UIBKIKDA[] KDA = [];
    public Sprite SprKDASelf = null!;
    public Sprite SprKDAFri = null!;
    public Sprite SprKDAEnemy = null!;
    public Node ObjDamage = null!;
    public Text TxtDmgValue = null!;
    public Slider SliDmg = null!;
    public Text TxtDmgPec = null!;
    public Node ObjHurt = null!;
    public Text TxtHrtValue = null!;
    public Slider SliHrt = null!;
    public Text TxtHrtPec = null!;
    public Node ObjTreat = null!;
    public Text TxtTrtValue = null!;
    public Slider SliTrt = null!;
    public Text TxtTrtPec = null!;
    public Button BtnFollow = null!;
    public Button BtnReport = null!;

    /// <summary>
    /// Null before the first filling and for an empty place; the handlers test it before they act.
    /// </summary>
    private CSDTPvpPlayerStat? _data;
    private uint _battleId;
    private int _idx;
    private Action<CSDTPvpPlayerStat, Node>? _clickCallback;

    public Node BuildLayout()
    {
        (SprBSelf, SprBFri, SprBEnemy) = (Art(Surface.CardGreen), Art(Surface.CardBlue), Art(Surface.CardRed));
        (SprHBSelf, SprHBFri, SprHBEnemy) = (Art("UI/Kit/RoundConfirm"), Art("UI/Kit/RoundSecondary"), Art("UI/Kit/RoundDanger"));
        (SprKDASelf, SprKDAFri, SprKDAEnemy) = (SprHBSelf, SprHBFri, SprHBEnemy);
        // The order is a contract: SetShowData fills the discs by index as kills, deaths and
        // assists, and the headings of the detail view follow the same order.
        KDA = [UIBKIKDA.Build("Kills", ColumnWidth), UIBKIKDA.Build("Deaths", ColumnWidth), UIBKIKDA.Build("Assists", ColumnWidth)];
        ObjDamage = Share("Damage", Palette.Orange, out TxtDmgValue, out SliDmg, out TxtDmgPec);
        ObjHurt = Share("Hurt", Palette.Purple, out TxtHrtValue, out SliHrt, out TxtHrtPec);
        ObjTreat = Share("Treat", Palette.Cyan, out TxtTrtValue, out SliTrt, out TxtTrtPec);
        // The nesting matters to ShowFilled, which hides the head, the level and the share figures
        // through the parent of a label or image. TxtLv therefore has a group to itself: placed
        // directly in the card, its parent would be the card, and an empty place would vanish
        // whole.
        Node row = CardRow(
            Stack(ImgHeadBack = Plate("HeadBack", Surface.Rounded).Fill(-2), Head = PlayerHead.Build(38)).Size(38),
            Row(TxtLv = Text("Level", TextSize.Small).Width(48)).Named("LevelGroup"),
            TxtName = PlayerText("Name").Left().Grow(),
            BtnFollow = IconButton("Follow", "AddFriend", OnClilckFollow, size: 34),
            BtnReport = IconButton("Report", "Flag", OnClickReport, size: 34),
            ImgDan = IconSlot("Dan", 34),
            TxtDan = Text("DanName", TextSize.Small).Left().Width(100),
            Row(KDA.Select(entry => entry.Obj)).Named("Kda"),
            Row(ObjDamage, ObjHurt, ObjTreat).Named("Shares"),
            TxtMMR = Text("Score").Colored(Palette.Gold).Width(ScoreWidth)).Pad(new Padding(12, 12, 2, 6)).Height(48);
        // The background is the card's own image, so it can be fetched only once the card exists.
        ImgBack = row.GetComponent<Image>()!;
        return row.Clickable(OnClick).Node;
    }

    public void SetShowData(
        CSDTPvpPlayerStat stat, CSDTCampData team, bool selfCamp, uint battleId, int idx, Action<CSDTPvpPlayerStat, Node>? callback)
    {
        _data = stat;
        _battleId = battleId;
        _idx = idx;
        _clickCallback = callback;
        // Undoes an earlier SetEmpty. It has to come before the buttons are set below, because
        // ShowFilled(true) leaves them alone.
        ShowFilled(true);
        ImgBack.Color = Color.White;
        // The camp is decided first: an enemy row is red whoever is in it, and only a row of the
        // own camp is tested for the own player, green if so and blue otherwise.
        bool isSelf = selfCamp && ResultLooks.IsSelf(stat);
        ImgHeadBack.Sprite = !selfCamp ? SprHBEnemy : isSelf ? SprHBSelf : SprHBFri;
        ImgBack.Sprite = !selfCamp ? SprBEnemy : isSelf ? SprBSelf : SprBFri;
        // Both buttons need another human player; the follow button also goes when that player is
        // on the follow list at the time of filling.
        BtnFollow.Shown(ResultLooks.IsOtherHuman(stat) && !SelfPlayerInfo.Instance.FollowList.Contains(stat.Id));
        BtnReport.Shown(ResultLooks.IsOtherHuman(stat));

        // The head is given the name label too, so the full name is written after this call and is
        // the text that stays.
        Head.Show(stat, TxtName);
        // The label ends the name with "…" itself when it lacks room, at the width it has when drawn: the row may be
        // filled while hidden, and its view switch changes the room the name has.
        TxtName.Value = stat.UsrName;
        TxtLv.Value = ResultLooks.Words("Result_Level", stat.Lvl);
        ResultLooks.ShowDan(stat.Cup, ImgDan, TxtDan);
        TxtMMR.Value = ResultLooks.Score(stat);

        // KDA is empty until BuildLayout has run, and the three indexes below need all three
        // discs.
        if (KDA.Length >= 3)
        {
            Sprite back = !selfCamp ? SprKDAEnemy : isSelf ? SprKDASelf : SprKDAFri;
            KDA[0].SetData(back, $"{stat.KillNum}");
            KDA[1].SetData(back, $"{stat.DeathNum}");
            KDA[2].SetData(back, $"{stat.AssistKillNum}");
        }

        // Each figure is measured against its own team total. TotalOutputDamage is the damage
        // dealt and goes to the damage column, while TotalDamage is the damage taken and goes to
        // the hurt column.
        ShowShare(stat.TotalOutputDamage, Total(team, player => player.TotalOutputDamage), TxtDmgValue, SliDmg, TxtDmgPec);
        ShowShare(stat.TotalDamage, Total(team, player => player.TotalDamage), TxtHrtValue, SliHrt, TxtHrtPec);
        ShowShare(stat.TotalCure, Total(team, player => player.TotalCure), TxtTrtValue, SliTrt, TxtTrtPec);
    }

    /// <summary>
    /// Switches whole groups on and off and touches no figures. ShowFilled works one level deeper,
    /// on the labels inside the share groups, so the two do not undo each other.
    /// </summary>
    public void SetShowKDA(bool show)
    {
        foreach (UIBKIKDA entry in KDA)
        {
            entry.Obj.SetActive(show);
        }

        ObjDamage.SetActive(!show);
        ObjHurt.SetActive(!show);
        ObjTreat.SetActive(!show);
    }

    /// <summary>A place without a player: a faded card with nothing on it.</summary>
    public void SetEmpty(bool selfCamp)
    {
        _data = null;
        ImgBack.Sprite = selfCamp ? SprBFri : SprBEnemy;
        ShowFilled(false);
    }

    /// <summary>
    /// The row keeps its follow button after an answer, so a second press is told that the player is followed already:
    /// asked again, the hall refuses it, and the player read the refusal as a fault to try again.
    /// </summary>
    public void OnClilckFollow()
    {
        // An empty place has no player to follow, and neither has one whose id is empty.
        if (_data is not { Id.Length: > 0 })
        {
            return;
        }

        if (SelfPlayerInfo.Instance.FollowList.Contains(_data.Id))
        {
            UIPopupTips.ShowLocalized("Relation_Followed");
            return;
        }

        SelfPlayerInfo.Instance.ReqFollow(_data.Id, OnRspFollow);
    }

    /// <summary>Every waiting row hears every answer; the one for this row's player is told at its button.</summary>
    public void OnRspFollow(CSTcpMsg? msg)
    {
        // The id in the answer is compared with the player now in the row, so an answer about
        // somebody else is passed over and the row goes on waiting. Once its own answer is told,
        // the row stops listening.
        if (_data is not null && msg?.Rsp.FollowPlayer?.FollowInfo?.Base?.Id == _data.Id)
        {
            Following.TellFollowedBy(BtnFollow.Node, msg, _data.Id);
            SelfPlayerInfo.Instance.RemoveFollowCallback(OnRspFollow);
        }
    }

    protected override void OnDestroy()
    {
        // A row destroyed while it waits must not be called back. The instance is asked for only
        // if there is one.
        if (SelfPlayerInfo.HasInstance)
        {
            SelfPlayerInfo.Instance.RemoveFollowCallback(OnRspFollow);
        }
    }

    public void OnClickReport()
    {
        if (_data is not null)
        {
            UIHallReport.ShowReport(_battleId, _data, _idx, null);
        }
    }

    public void OnClick()
    {
        if (_data is not null)
        {
            // The row's node goes along with the player, so the receiver knows which row was
            // pressed.
            _clickCallback?.Invoke(_data, Node);
        }
    }

    /// <summary>
    /// Adds up one figure over the whole camp, the row's own player included; a camp without
    /// players gives 0, which ShowShare handles.
    /// </summary>
    private static long Total(CSDTCampData team, Func<CSDTPvpPlayerStat, long> figure)
    {
        long total = 0;
        foreach (CSDTPvpPlayerStat player in team.PlayerStat)
        {
            total += figure(player);
        }

        return total;
    }

    private static void ShowShare(long value, long total, Text valueText, Slider bar, Text percentText)
    {
        // 300 of 1200 gives 0.25, a quarter of the bar and "25%"; a total of 0 gives an empty bar
        // and "0%" instead of NaN. Percentages are rounded row by row, so three equal shares read
        // 33% each and add up to 99.
        float share = total == 0 ? 0 : (float)value / total;
        valueText.Value = $"{value}";
        bar.Value = share;
        percentText.Value = string.Format(CultureInfo.InvariantCulture, "{0:F0}%", share * 100);
    }

    private static Node Share(string name, Color color, out Text value, out Slider bar, out Text percent)
    {
        value = Text("Value", TextSize.Small).Left();
        percent = Text("Percent", TextSize.Small);
        bar = Bar("Share", color, height: 12);
        return Column(Space.None, Row(value, percent).Named("Figures"), bar).Named(name).Pad(new Padding(8, 8, 0, 0)).Width(ColumnWidth);
    }

    /// <summary>
    /// An empty place hides the head back, the name, the score and the groups that hold the level and the three figures.
    /// </summary>
    private void ShowFilled(bool filled)
    {
        ImgBack.Color = filled ? Color.White : new Color(1, 1, 1, EmptyAlpha);
        ImgHeadBack.Node.Parent!.SetActive(filled);
        TxtName.Node.SetActive(filled);
        TxtMMR.Node.SetActive(filled);
        TxtLv.Node.Parent!.SetActive(filled);
        TxtDmgValue.Node.Parent!.SetActive(filled);
        TxtHrtValue.Node.Parent!.SetActive(filled);
        TxtTrtValue.Node.Parent!.SetActive(filled);
        // The buttons are only ever hidden here, since whether they may be shown depends on the
        // player and is decided in SetShowData.
        if (!filled)
        {
            BtnFollow.Hidden();
            BtnReport.Hidden();
        }
    }
}
