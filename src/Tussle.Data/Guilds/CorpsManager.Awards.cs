/*
 * Handles the guild messages that concern awards, shop purchases, contribution and the weekly
 * evaluation. Responses pass through Succeeded before they touch any state, and what they bring is
 * booked by AwardConsumeHandler before it is shown. Notifications update the counters of the
 * guild, its members and the own player. The handlers that change state end in NotifyUpdate, so
 * listeners see the finished result.
 */
namespace Tussle.Data.Guilds;

public sealed partial class CorpsManager
{
    /// <summary>The daily award brings money and diamonds only, each type once.</summary>
    private static List<Award> CondenseDailyAwards(IEnumerable<Award> awards)
    {
        List<Award> condensed = [];
        foreach (Award award in awards.Where(award => award.Type is ITEMTYPE.Money or ITEMTYPE.Diamond))
        {
            if (condensed.Find(each => each.Type == award.Type) is { } same)
            {
                same.Para[0] += award.Para.FirstOrDefault();
            }
            else
            {
                // A new Award is built, not the message's own kept, because later amounts are
                // added into it; it also guarantees the Para[0] that the sum above writes to.
                // Money 100, Diamond 5 and Money 50 become Money 150 and Diamond 5. An award
                // without parameters counts as 0.
                condensed.Add(new Award { Type = award.Type, Para = { award.Para.FirstOrDefault() } });
            }
        }

        return condensed;
    }

    [CsTcpMsgCallback(CSMsgID.RspGetCorpsAward)]
    private void RspRecvDailyAward(CSTcpMsg msg)
    {
        if (!Succeeded(msg) || msg.Rsp.GetCorpsAward is not { } answer)
        {
            return;
        }

        IEnumerable<Award> awards = answer.IsDayAward ? CondenseDailyAwards(answer.Awards) : answer.Awards;
        List<AwardConsumeHandler.AppendAward> gains = AwardConsumeHandler.AddAward(Util.MergeAwards(awards));
        if (answer.IsDayAward)
        {
            HasDailyAward = false;
            DataHost.Awards.Show(gains);
        }
        else
        {
            // The box level chooses the chest to open, so it has to be read here before the next
            // line clears it.
            ShowWeekBox(gains);
            WeekBoxAwardLevel = 0;
        }

        NotifyUpdate();
    }

    private void ShowWeekBox(List<AwardConsumeHandler.AppendAward> gains)
    {
        // Without a box row for the level, the gains are shown as a plain award list.
        if (GetBoxDataByLvl(WeekBoxAwardLevel) is { } box)
        {
            DataHost.Awards.OpenChest(gains, new ChestData(box.BoxId, Self.PlayerInfo.Level).ResId);
        }
        else
        {
            DataHost.Awards.Show(gains);
        }
    }

    /// <summary>An offer that is no longer listed is still delivered, but nothing is deducted for it.</summary>
    [CsTcpMsgCallback(CSMsgID.RspBuyCorpsGoods)]
    private void RspBuyItem(CSTcpMsg msg)
    {
        if (!Succeeded(msg) || msg.Rsp.BuyCorpsGoods is not { } purchase)
        {
            return;
        }

        CorpsShopItemInfo? offer = GetShopItem(purchase.Id);
        if (offer is not null)
        {
            offer.Bought = true;
        }

        List<AwardConsumeHandler.AppendAward> gains = AwardConsumeHandler.AddAward(purchase.Awards);
        if (offer is not null)
        {
            Self.ChangeAttrValue(PlayerAttrType.Contribution, -offer.Goods.Contribute);
        }

        DataHost.Awards.Show(gains);
        NotifyUpdate();
    }

    [CsTcpMsgCallback(CSMsgID.NtfAddCorpsContribute)]
    private void NtfAddContribution(CSTcpMsg msg)
    {
        if (SelfCorpsInfo is null || msg.Ntf.AddCorpsContribute is not { } added)
        {
            return;
        }

        // A contributor who is not in the member list adds nothing to the guild's day total
        // either.
        if (GetMember(added.Id) is { } member)
        {
            member.WeekContribution += added.AddContribute;
            member.SumContribution += added.AddContribute;
            CorpsDayContribution += added.AddContribute;
        }

        // Level and contribution arrive as new totals and replace the old ones, unlike the
        // increments above.
        SelfCorpsInfo.Lvl = added.Level;
        SelfCorpsInfo.Contribution = added.Contribute;
        NotifyUpdate();
    }

    [CsTcpMsgCallback(CSMsgID.NtfPlayerCorpsContribute)]
    private void NtfAddPlayerContribution(CSTcpMsg msg)
    {
        if (SelfCorpsInfo is null || msg.Ntf.PlayerCorpsContribute is not { } added)
        {
            return;
        }

        // One gain feeds three counters: the spendable balance, which purchases reduce, today's
        // sum, which a new day resets, and the total earned, which spending leaves alone.
        Self.ChangeAttrValue(PlayerAttrType.Contribution, added.AddContribute);
        SelfDayContribution += added.AddContribute;
        Self.PlayerInfo.Contribution += added.AddContribute;
        NotifyUpdate();
    }

    [CsTcpMsgCallback(CSMsgID.NtfCorpsWeekEval)]
    private void NtfWeekEval(CSTcpMsg msg)
    {
        if (msg.Ntf.CorpsWeekEval is not { } evaluation)
        {
            return;
        }

        WeekBoxAwardLevel = evaluation.BoxLevel;
        WeekWinCnt = 0;
        // SumContribution is left out because it runs on across weeks.
        foreach (CorpsMemberInfo member in MemberList)
        {
            member.WeekContribution = 0;
            member.WeekWinCnt = 0;
        }

        NotifyUpdate();
    }
}
