/*
 * Runs two kinds of draw that share the weighted choice in Pick. The ticket lottery takes its
 * prizes and prices from the common table and keeps account.LotteryLuck between requests; DrawOne
 * raises the luck, chooses a prize and resets the luck when the rarest comes out. The piece
 * lotteries are built anew from constants and the week's role or skin, by the same methods for
 * login and for purchase, so what the player is shown and what BuyPieces draws from follow one set
 * of rules.
 */
namespace Tussle.Server.Hall.Shop;

/// <summary>
/// The ticket lottery, whose rarest prize (the first of the table) grows likelier with luck and is certain once luck is
/// full, and the two piece lotteries, which offer a role and a skin of the week.
/// </summary>
public sealed class LotteryFeature : HallFeature
{
    private const uint RarestPrize = 1;
    private const int RolePiecePrice = 30;
    private const int SkinPiecePrice = 20;
    private const int SurePieces = 3;

    /// <summary>The draws of the skin-piece lottery: pieces, more pieces, or the skin itself.</summary>
    private static readonly (int Pieces, uint Weight)[] SkinPieceDraws = [(3, 6), (5, 3), (0, 1)];

    /// <summary>The draws of the role-piece lottery: gold, more gold, or the role itself.</summary>
    private static readonly (int Gold, uint Weight)[] RolePieceDraws = [(300, 5), (600, 3), (0, 1)];

    public override IEnumerable<(CSMsgID Id, Action<HallRequest> Handle)> Handlers =>
    [
        (CSMsgID.ReqLottery, Draw),
        (CSMsgID.ReqBuyPiece, BuyPieces),
    ];

    public override void OnLogin(HallWork work, Account account, CSRspLogin login)
    {
        login.Lottery.Lucky = account.LotteryLuck;
        login.Piece.LotteryPieces[(uint)LOTTERYTYPE.RolePiece] = RoleLottery(work);
        login.Piece.LotteryPieces[(uint)LOTTERYTYPE.SkinPiece] = SkinLottery(work);
    }

    /// <summary>A role that is on sale, chosen by the week.</summary>
    private static uint RoleOfWeek(HallWork work)
    {
        // The week index modulo the number on sale steps through the list: with 5 roles, week 12
        // gives position 2. The list is filtered by the current time, so a role going on or off
        // sale can shift the choice within a week. An empty list gives 0, which BuyPieces refuses.
        List<Role> onSale = [.. work.Tables.Roles.Where(row => Offer.Of(row).IsOut(work.Clock.LocalNow))];
        return onSale.Count == 0 ? 0 : onSale[(int)(work.Clock.WeekIndex % onSale.Count)].Id;
    }

    /// <summary>A skin that is sold for diamonds, chosen by the week.</summary>
    private static uint SkinOfWeek(HallWork work)
    {
        List<SkinData> onSale = [.. work.Tables.Skins.Where(row => row.Consumes.Any(price => price.Type == ITEMTYPE.Diamond))];
        return onSale.Count == 0 ? 0 : onSale[(int)(work.Clock.WeekIndex % onSale.Count)].Id;
    }

    private static LotteryPiece RoleLottery(HallWork work)
    {
        uint roleId = RoleOfWeek(work);
        LotteryPiece lottery = new() { Type = LOTTERYTYPE.RolePiece, Consumes = { Goods.Cost(ITEMTYPE.Diamond, RolePiecePrice) } };
        foreach ((int gold, uint weight) in RolePieceDraws)
        {
            // A draw with 0 gold stands for the role itself. The weights 5, 3 and 1 give the role
            // one chance in nine.
            Award prize = gold > 0 ? Goods.Award(ITEMTYPE.Money, gold) : Goods.Award(ITEMTYPE.Role, (int)roleId);
            lottery.LotteryAwards.Add(new LotteryAward { Weight = weight, Awards = { prize } });
        }

        return lottery;
    }

    private static LotteryPiece SkinLottery(HallWork work)
    {
        uint skinId = SkinOfWeek(work);
        // Awards holds the three pieces that come with every purchase; the drawn prize is added to
        // them. The role lottery leaves Awards empty, so its buyer gets the drawn prize alone.
        LotteryPiece lottery = new()
        {
            Type = LOTTERYTYPE.SkinPiece,
            Consumes = { Goods.Cost(ITEMTYPE.Diamond, SkinPiecePrice) },
            Awards = { Goods.Award(ITEMTYPE.SkinPiece, SurePieces) },
        };
        foreach ((int pieces, uint weight) in SkinPieceDraws)
        {
            // As with the role, 0 pieces stands for the skin itself, here with one chance in ten.
            Award prize = pieces > 0 ? Goods.Award(ITEMTYPE.SkinPiece, pieces) : Goods.Award(ITEMTYPE.Skin, (int)skinId);
            lottery.LotteryAwards.Add(new LotteryAward { Weight = weight, Awards = { prize } });
        }

        return lottery;
    }

    private static void BuyPieces(HallRequest request)
    {
        (HallWork work, Account account, CSReqBody body) = request;
        LOTTERYTYPE type = body.BuyPiece.OrRefuse().Type;
        Refuse.Unless(type is LOTTERYTYPE.RolePiece or LOTTERYTYPE.SkinPiece);
        LotteryPiece lottery = type == LOTTERYTYPE.RolePiece ? RoleLottery(work) : SkinLottery(work);
        // An award whose single parameter is 0 means that no role or skin was found for the week.
        // Refusing here, before payment, keeps the player from paying for a draw that could yield
        // nothing real.
        Refuse.If(lottery.LotteryAwards.SelectMany(group => group.Awards).Any(award => award.Para is [0]), RESULT.FunctionNotOpen);

        List<Consume> paid = work.Pay(account, lottery.Consumes);
        LotteryAward drawn = Pick(work, lottery.LotteryAwards, group => group.Weight);
        request.Response.BuyPiece = new CSRspBuyPiece
        {
            Type = type,
            Consumes = { paid },
            Awards = { work.Grant(account, lottery.Awards) },
            LotteryAwards = { work.Grant(account, drawn.Awards) },
        };
    }

    private static void Draw(HallRequest request)
    {
        (HallWork work, Account account, CSReqBody body) = request;
        uint index = body.Lottery.OrRefuse().Index;
        CommonInfo common = work.Tables.Common;
        LotteryConsume option = common.LotteryConsumes.FirstOrDefault(each => each.Index == index).OrRefuse();
        // Both cases must be refused before the payment: no prizes would leave Pick without a
        // choice to return, and a count of 0 would charge for no draw.
        Refuse.If(common.LotteryAwards.Count == 0 || option.LotteryCount == 0, RESULT.FunctionNotOpen);

        // One payment covers all the draws of the option, and just the first of its listed prices
        // is used.
        List<Consume> paid = work.Pay(account, option.Consumes.Take(1));
        CSRspLottery answer = new() { Consumes = { paid } };
        for (int draw = 0; draw < option.LotteryCount; draw++)
        {
            // Luck carries over from draw to draw within one request, so a late draw of a batch
            // can reach the certain prize or start again from 0 after a rarest prize.
            LotteryAward prize = DrawOne(work, account);
            answer.LotteryAwards.Add(new CSDTLotteryAward { Index = prize.Index, Awards = { work.Grant(account, prize.Awards) } });
        }

        answer.Lucky = account.LotteryLuck;
        request.Response.Lottery = answer;
    }

    private static LotteryAward DrawOne(HallWork work, Account account)
    {
        CommonInfo common = work.Tables.Common;
        // Luck rises before the choice, so the present draw already counts: with 10 luck a draw
        // and 100 needed, the tenth draw after a reset is certain. A MustHitNeedLucky of 0 turns
        // the certainty off.
        account.LotteryLuck += common.Lucky;
        LotteryAward prize = common.MustHitNeedLucky > 0 && account.LotteryLuck >= common.MustHitNeedLucky
            ? common.LotteryAwards.FirstOrDefault(each => each.Index == RarestPrize) ?? common.LotteryAwards[0]
            : Pick(work, common.LotteryAwards, each => WeightOf(common, each, account.LotteryLuck));
        // The reset applies however the rarest prize came out, by full luck or by chance.
        if (prize.Index == RarestPrize)
        {
            account.LotteryLuck = 0;
        }

        return prize;
    }

    /// <summary>The rarest prize takes the weight of the highest step of luck that has been reached.</summary>
    private static uint WeightOf(CommonInfo common, LotteryAward prize, uint luck) =>
        prize.Index == RarestPrize && common.LuckyWeights.Where(step => step.Lucky <= luck).MaxBy(step => step.Lucky) is { } step
            ? step.Weight
            : prize.Weight;

    /// <summary>
    /// Draws a number below the total weight and subtracts the weights in order until it falls
    /// below zero. For weights 6, 3, 1 a roll of 7 becomes 1, then -2, so the second is chosen. A
    /// choice of weight 0 cannot be hit this way. If all weights are 0, the loop finds nothing and
    /// the last choice is returned. The list must not be empty.
    /// </summary>
    private static T Pick<T>(HallWork work, IList<T> choices, Func<T, uint> weightOf)
    {
        long total = choices.Sum(choice => (long)weightOf(choice));
        long roll = total > 0 ? work.Random.NextInt64(total) : 0;
        foreach (T choice in choices)
        {
            roll -= weightOf(choice);
            if (roll < 0)
            {
                return choice;
            }
        }

        return choices[^1];
    }
}
