/*
 * Shows one Dan of the ranked season's ladder in a cell. BuildLayout makes the nodes and keeps
 * them in fields; Init then fills them for a given Dan, or hides them for null. Init reads the own
 * level, medals and season from the player's info at that moment, so new medals show only after
 * another call. The wording of the medals is left to MedalText, which works from its arguments
 * alone.
 */
using Tussle.Data.Dans;
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Rooms;

/// <summary>One Dan of the season's ladder: its icon and name, its season award in gold, and the own medals when it is the own.</summary>
public sealed class UIHallRankingMatchDanItem : Component, ITemplateRoot
{
    public Text TxtDan = null!;
    public Image ImgDan = null!;
    public Node ObjCur = null!;
    public Text TxtCurDan = null!;
    public Text TxtCurMedal = null!;
    public Node ObjAward = null!;
    public Text AwardMoneyCnt = null!;

    private DanData? _data;

    public DanData? Data => _data;

    private static PlayerInfo Own => SelfPlayerInfo.Instance.PlayerInfo;

    /// <summary>The medals of a Dan on the ladder, as the own Dan, a Dan still ahead, or one already passed.</summary>
    public static string MedalText(uint ownLv, uint lv, uint medals, uint score, uint? nextScore)
    {
        // Without a next score there is no span to fill: the medals above this Dan's score stand
        // alone, or nothing while the Dan is still ahead.
        if (nextScore is not { } next)
        {
            return ownLv < lv ? "" : ((long)medals - score).ToString();
        }

        // With score 100, next score 150 and 120 medals, the own Dan reads 20/50, one ahead 0/50
        // and one passed 50/50. The casts to long let medals below the score come out negative,
        // where uint would wrap to a huge number.
        long span = (long)next - score;
        if (lv == ownLv)
        {
            return $"{(long)medals - score}/{span}";
        }

        return lv > ownLv ? $"0/{span}" : $"{span}/{span}";
    }

    public Node BuildLayout()
    {
        TxtCurMedal = Text("Medals", TextSize.Small);
        return Column(Space.Tiny,
            ImgDan = IconSlot("Dan", 84),
            TxtDan = Text("Name", TextSize.Small).Height(24),
            ObjCur = Column(Space.None,
                TxtCurDan = Text("CurName", TextSize.Small).Colored(Palette.Gold),
                Row(Space.Tiny, Token("Medal", ITEMTYPE.Medal, 22), TxtCurMedal)).Named("Current").Height(44),
            ObjAward = Row(Space.Tiny, Token("Gold", ITEMTYPE.Money, 22), AwardMoneyCnt = Text("Gold", TextSize.Small)).Named("Award").Height(26))
            .Named("DanItem").Width(128).Pad(new Padding(0, 0, 8, 8));
    }

    private static Image Token(string name, ITEMTYPE type, float size)
    {
        Image icon = IconSlot(name, size);
        icon.Sprite = TokenArt(type);
        return icon;
    }

    public void Init(DanData? dd)
    {
        _data = dd;
        if (dd is null)
        {
            TxtDan.Node.SetActive(false);
            ImgDan.Node.SetActive(false);
            ObjCur.SetActive(false);
            ObjAward.SetActive(false);
            return;
        }

        uint ownLv = Own.DanLv;
        bool isOwn = dd.DanLv == ownLv;
        ImgDan.Sprite = dd.GetDanIconSprite(big: true);
        TxtDan.Value = dd.BaseData?.Name ?? "";
        TxtDan.Node.SetActive(!isOwn);
        ObjCur.SetActive(isOwn);
        ShowMoneyAward(dd);

        uint score = dd.BaseData?.Score ?? 0;
        // The score of the level above ends this Dan's span; when that level has no data the null
        // makes MedalText drop the span.
        uint? next = DanDataMgr.Instance.GetDataByLv(dd.DanLv + 1)?.Score;
        TxtCurMedal.Value = MedalText(ownLv, dd.DanLv, Own.MedalCount, score, next);
        TxtCurDan.Value = dd.BaseData?.Name ?? "";
    }

    private void ShowMoneyAward(DanData dd)
    {
        IList<Award> awards = ResManager.Instance.GetRankSeasonAward(Own.CurrentSeason, dd.DanLv) ?? [];
        // An award with no parameters counts as 0, and a season without gold sums to 0, which
        // hides the row below.
        long gold = awards.Where(award => award.Type == ITEMTYPE.Money).Sum(award => (long)award.Para.FirstOrDefault());
        AwardMoneyCnt.Node.Parent!.SetActive(gold >= 1);
        AwardMoneyCnt.Value = Kit.Figure(gold);
    }
}
