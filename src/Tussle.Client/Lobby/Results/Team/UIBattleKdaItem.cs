using System.Globalization;
using Tussle.Data.Dans;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Results;

/// <summary>A player in the detail view: kills, deaths and assists, or damage dealt, damage taken and healing.</summary>
public sealed class UIBattleKdaItem : Component, ITemplateRoot
{
    public const float ColumnWidth = 120;
    public const float ScoreWidth = 72;

    private const float EmptyAlpha = 0.8f;

    public PlayerHead Head = null!;
    public Text TxtLv = null!;
    public Text TxtName = null!;
    public Text TxtMMR = null!;
    public Image ImgDan = null!;
    public Text TxtDan = null!;
    public Text[] KDA = [];
    public StatShare[] Shares = [];
    public Button BtnFollow = null!;

    private CSDTPvpPlayerStat? _data;
    private uint _battleId;
    private int _idx;
    private Action<CSDTPvpPlayerStat, Node>? _clickCallback;

    public Node BuildLayout()
    {
        KDA = [Text("Kills", TextSize.Heading), Text("Deaths", TextSize.Heading), Text("Assists", TextSize.Heading)];
        Shares = [StatShare.Build("Damage", Palette.Orange), StatShare.Build("Hurt", Palette.Purple), StatShare.Build("Treat", Palette.Cyan)];
        return CardRow(
            Head = PlayerHead.Build(38),
            TxtLv = Text("Level", TextSize.Small).Width(48),
            TxtName = PlayerText("Name").Left(),
            BtnFollow = IconButton("Follow", "AddFriend", OnClilckFollow, size: 34),
            ImgDan = IconSlot("Dan", 34),
            TxtDan = Text("DanName", TextSize.Small).Left().Width(100),
            Row(KDA.Select(figure => figure.Width(ColumnWidth))).Named("Kda"),
            Row(Shares.Select(share => share.Width(ColumnWidth))).Named("Shares"),
            TxtMMR = Text("Score").Colored(Palette.Gold).Width(ScoreWidth)).Pad(new Padding(12, 12, 2, 6)).Height(48)
            .Clickable(OnClick).Node;
    }

    public void SetShowData(
        CSDTPvpPlayerStat stat, CSDTCampData team, bool selfCamp, uint battleId, int idx, Action<CSDTPvpPlayerStat, Node>? callback)
    {
        _data = stat;
        _battleId = battleId;
        _idx = idx;
        _clickCallback = callback;
        ShowFilled(true);
        BtnFollow.Shown(ResultLooks.IsOtherHuman(stat) && !SelfPlayerInfo.Instance.FollowList.Contains(stat.Id));
        ResultLooks.Tint(this, stat, selfCamp);
        Head.Show(stat, TxtName);
        TxtLv.Value = ResultLooks.Words("Result_Level", stat.Lvl);
        TxtMMR.Value = (stat.Score / 10.0).ToString("0.0", CultureInfo.InvariantCulture);

        var dan = new DanData(Math.Max(1, stat.Cup));
        ImgDan.Sprite = dan.GetDanIconSprite(big: false);
        TxtDan.Value = dan.BaseData?.Name ?? "";

        KDA[0].Value = $"{stat.KillNum}";
        KDA[1].Value = $"{stat.DeathNum}";
        KDA[2].Value = $"{stat.AssistKillNum}";
        Shares[0].Show(stat, team, player => player.TotalOutputDamage);
        Shares[1].Show(stat, team, player => player.TotalDamage);
        Shares[2].Show(stat, team, player => player.TotalCure);
    }

    public void SetShowKDA(bool show)
    {
        KDA[0].Node.Parent!.SetActive(show);
        Shares[0].Node.Parent!.SetActive(!show);
    }

    /// <summary>A place without a player: a faded card with nothing on it.</summary>
    public void SetEmpty(bool selfCamp)
    {
        _data = null;
        GetComponent<Image>()!.Sprite = Art(selfCamp ? Surface.CardBlue : Surface.CardRed);
        ShowFilled(false);
        BtnFollow.Hidden();
    }

    public void OnClilckFollow()
    {
        if (_data is { Id.Length: > 0 })
        {
            SelfPlayerInfo.Instance.ReqFollow(_data.Id);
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
            _clickCallback?.Invoke(_data, Node);
        }
    }

    private void ShowFilled(bool filled)
    {
        GetComponent<Image>()!.Color = filled ? Color.White : new Color(1, 1, 1, EmptyAlpha);
        Head.Node.SetActive(filled);
        TxtName.Node.SetActive(filled);
        TxtMMR.Node.SetActive(filled);
        TxtLv.Node.SetActive(filled);
        ImgDan.Node.SetActive(filled);
        TxtDan.Node.SetActive(filled);
        foreach (StatShare share in Shares)
        {
            share.Node.SetActive(filled);
        }

        foreach (Text figure in KDA)
        {
            figure.Node.SetActive(filled);
        }
    }
}
