using System.Globalization;
using Tussle.Data.Dans;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Results;

/// <summary>A player in the detail view: kills, deaths and assists, or damage dealt, damage taken and healing.</summary>
public sealed class UIBattleKdaItem : Component, ITemplateRoot
{
    public const float ColumnWidth = 120;
    public const float ScoreWidth = 72;

    public PlayerHead Head = null!;
    public Text TxtLv = null!;
    public Text TxtName = null!;
    public Text TxtMMR = null!;
    public Image ImgDan = null!;
    public Text TxtDan = null!;
    public Text[] KDA = [];
    public StatShare[] Shares = [];

    private CSDTPvpPlayerStat? _data;
    private Action<CSDTPvpPlayerStat, Node>? _clickCallback;

    public Node BuildLayout()
    {
        KDA = [Text("Kills", TextSize.Heading), Text("Deaths", TextSize.Heading), Text("Assists", TextSize.Heading)];
        Shares = [StatShare.Build("Damage", Palette.Orange), StatShare.Build("Hurt", Palette.Purple), StatShare.Build("Treat", Palette.Cyan)];
        return CardRow(
            Head = PlayerHead.Build(38),
            TxtLv = Text("Level", TextSize.Small).Width(48),
            TxtName = PlayerText("Name").Left(),
            ImgDan = IconSlot("Dan", 34),
            TxtDan = Text("DanName", TextSize.Small).Left().Width(100),
            Row(KDA.Select(figure => figure.Width(ColumnWidth))).Named("Kda"),
            Row(Shares.Select(share => share.Width(ColumnWidth))).Named("Shares"),
            TxtMMR = Text("Score").Colored(Palette.Gold).Width(ScoreWidth)).Pad(new Padding(12, 12, 2, 6)).Height(48)
            .Clickable(OnClick).Node;
    }

    public void SetShowData(CSDTPvpPlayerStat stat, CSDTCampData team, bool selfCamp, Action<CSDTPvpPlayerStat, Node> callback)
    {
        _data = stat;
        _clickCallback = callback;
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

    public void OnClick()
    {
        if (_data is not null)
        {
            _clickCallback?.Invoke(_data, Node);
        }
    }
}
