namespace Tussle.Data.Awards;

/// <summary>The one place where the client books what the hall says the player has gained or paid.</summary>
public static partial class AwardConsumeHandler
{
    private static SelfPlayerInfo Self => SelfPlayerInfo.Instance;

    public static List<AppendAward> AddAward(IEnumerable<Award> awards) => [.. awards.Select(AddAward)];

    public static AppendAward AddAward(Award award)
    {
        AppendAward applied = new() { award = award.Clone(), OldVal1 = (int)CountBefore(award) };
        if (award.Para.Count > 0)
        {
            Apply(award.Type, award.Para);
        }

        return applied;
    }

    private static long CountBefore(Award award) => award switch
    {
        { Type: ITEMTYPE.Crystal, Para: [int runeId, _, ..] } => RuneDataMgr.Instance.GetRuneChipCount((uint)runeId),
        _ when IsCurrency(award.Type) => BalanceOf(award.Type),
        _ => 0,
    };

    private static void Apply(ITEMTYPE type, IList<int> para)
    {
        int first = para[0];
        switch (type)
        {
            case ITEMTYPE.Diamond:
                Self.Diamond.Add(first, 0);
                break;
            case var _ when IsCurrency(type):
                ChangeBalance(type, first);
                break;
            case ITEMTYPE.Role:
                RoleDataMgr.Instance.AddNewRole((uint)first);
                break;
            case ITEMTYPE.Skin:
                SkinDataMgr.Instance.AddSkin((uint)first);
                break;
            case ITEMTYPE.Crystal when para.Count >= 2:
                RuneDataMgr.Instance.AddRune((uint)first, (uint)para[1]);
                break;
            case ITEMTYPE.HeadPic:
                Self.AddHeadId((uint)first, para.ElementAtOrDefault(1));
                break;
            case ITEMTYPE.RoleExperienceCard or ITEMTYPE.SkinExperienceCard when para.Count >= 2:
                BagDataMgr.Instance.AddGoodsData(type, first, para[1]);
                break;
            case ITEMTYPE.GravestoneSkin or ITEMTYPE.PlumlingSkin or ITEMTYPE.Expression:
                AddWearable(type, first, isConverted: para.Count == 2);
                break;
            case ITEMTYPE.Medal:
                BattlePassportMgr.Instance.AddMedalCnt((uint)first);
                break;
        }
    }

    /// <summary>One that was owned already comes with a mark and has been turned into gold, so it is no second copy.</summary>
    private static void AddWearable(ITEMTYPE type, int id, bool isConverted)
    {
        if (!isConverted || !BagDataMgr.Instance.HasTCE((uint)id, type))
        {
            BagDataMgr.Instance.AddGoodsData(type, id, 1);
        }
    }

    private static bool IsCurrency(ITEMTYPE type) => type is ITEMTYPE.Money or ITEMTYPE.Diamond or ITEMTYPE.SkinPiece
        or ITEMTYPE.Ticket or ITEMTYPE.SoulStone or ITEMTYPE.LotteryTicket or ITEMTYPE.SoulCrystal;

    /// <summary>The shop keeps the attributes of its two counters equal to them, so every balance can be read here.</summary>
    private static long BalanceOf(ITEMTYPE currency) => Self.GetAttrValue(SelfPlayerInfo.AttrTypeOf(currency));

    private static void ChangeBalance(ITEMTYPE currency, long change)
    {
        if (currency is not (ITEMTYPE.SoulStone or ITEMTYPE.LotteryTicket))
        {
            Self.ChangeAttrValue(SelfPlayerInfo.AttrTypeOf(currency), change);
            return;
        }

        uint count = (uint)Math.Clamp(BalanceOf(currency) + change, 0, uint.MaxValue);
        if (currency == ITEMTYPE.SoulStone)
        {
            ShopMgr.Instance.WraitstoneCnt = count;
        }
        else
        {
            ShopMgr.Instance.TotalLotteryTicketCnt = count;
        }
    }

    /// <summary>An award that has been applied, with what a popup needs to count up to it.</summary>
    public sealed class AppendAward
    {
        /// <summary>How much of a currency, or how many pieces of a rune, the player had before; otherwise 0.</summary>
        public int OldVal1 { get; set; }

        /// <summary>A second earlier amount, which no kind of award has.</summary>
        public int OldVal2 { get; set; }

        public required Award award { get; set; }
    }
}
