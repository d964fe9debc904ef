using Tussle.Data.Dans;
using Tussle.Data.Leaderboards;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Ranking;

/// <summary>A row of the ranked board: the player's dan and the points they hold above its floor.</summary>
[ResourceConfig("UI/Hall/UIRankingMmrRowItem")]
public sealed class UIRankingMmrRowItem : UIRankingRowItem
{
    public Image ImgDan = null!;
    public Text TxtDan = null!;
    public Text TxtMmr = null!;

    /// <summary>Whether the rank cell singles out the first place alone, whoever holds the row.</summary>
    public bool UseSpc = true;

    public OutlineEx? OutRank;

    /// <summary>The rank number's outline: for the first place, and for every other.</summary>
    public Color[] ColOutRank = [Palette.Gold, Color.Black];

    public Image ImgBorder => ImgPortraitBorder;

    protected override eRankType Type => eRankType.MMR;

    protected override (float Hundreds, float Tens) RankScales => (0.75f, 0.95f);

    protected override Node BuildValue()
    {
        OutRank = TxtRank.Node.AddComponent<OutlineEx>();
        ImgDan = IconSlot("Dan", 32);
        TxtDan = Text("DanName", TextSize.Tiny).Colored(Palette.Muted);
        TxtMmr = Text("Points", TextSize.Heading).Colored(Palette.Gold);
        return Row(Space.Tiny, ImgDan, Column(Space.None, TxtMmr, TxtDan).Width(60)).Named("Value");
    }

    /// <summary>The dan of the entry's score, and the points above the dan's floor.</summary>
    protected override void FillValue(RankData entry)
    {
        if (entry.Para is null || !TryReadValue(entry, out uint score))
        {
            return;
        }

        DanData dan = new(DanDataMgr.Instance.GetDanLvlByScore(score));
        if (dan.BaseData is not { } cup)
        {
            return;
        }

        ImgDan.Sprite = dan.GetDanIconSprite(big: false);
        ImgDan.SetNativeSize();
        TxtDan.Value = cup.Name;
        long points = Math.Clamp((long)score - cup.Score, 0, int.MaxValue);
        TxtMmr.Value = points.ToString();
    }

    protected override void AfterFill(int rank)
    {
        if (UseSpc)
        {
            ImgRBg.Sprite = rank == 1 ? SprRBSig : SprRBDou;
        }

        OutRank?.EffectColor = rank == 1 ? ColOutRank[0] : ColOutRank[1];
    }
}
