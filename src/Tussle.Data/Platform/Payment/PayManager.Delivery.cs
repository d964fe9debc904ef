/*
 * Ends a purchase when the hall's NtfPay notice arrives, and credits what it brought. NtfDeliver
 * clears the purchase in progress, then chooses by charge type what Credit shows and adds to the
 * player's diamonds.
 */
namespace Tussle.Data.Platform;

// Crediting diamonds and month cards. The shop and the battle pass hear the same notice, and credit their own goods.
public sealed partial class PayManager
{
    private static void Credit(List<Award> awards, int freeDiamonds, int boughtDiamonds)
    {
        if (awards.Count > 0)
        {
            DataHost.Awards.Show(AwardConsumeHandler.AddAward(awards), title: Localization.GetText("Pay_PaySuccess"));
        }

        if (freeDiamonds + boughtDiamonds > 0)
        {
            SelfPlayerInfo.Instance.Diamond.Add(freeDiamonds, boughtDiamonds);
            DataHost.Awards.ShowDiamonds(freeDiamonds + boughtDiamonds);
        }
    }

    [CsTcpMsgCallback(CSMsgID.NtfPay)]
    private void NtfDeliver(CSTcpMsg msg)
    {
        // Also stops the Pay and Watch coroutines, so no time-out tip can follow, even if the
        // notice holds no delivery.
        ClearPayInfo();
        if (msg.Ntf.Pay is not { } delivery)
        {
            return;
        }

        if (delivery.GoodsId == _lastPayProductId)
        {
            // Lifts the repeat guard: CheckCanPayLimitProduct allows these goods again before its
            // five seconds are over.
            _lastPayProductId = 0;
        }

        Feedback.ShowLocalizedTip("Pay_PaySuccess");
        switch (ShopMgr.GetChargeDataById(delivery.GoodsId)?.Type)
        {
            case CHARGE_TYPE.Monthcard:
                SelfPlayerInfo.Instance.UpdateMonthCardEndTime(delivery.MonthCardEndTime);
                Credit([.. delivery.Awards], 0, (int)delivery.Diamond);
                break;
            case CHARGE_TYPE.Commom:
                // Diamonds among the awards count as free ones: awards of 60 and 10 with a Diamond
                // of 300 add 70 free and 300 bought, shown as 370.
                ILookup<bool, Award> isDiamond = delivery.Awards.ToLookup(award => award.Type == ITEMTYPE.Diamond);
                Credit([.. isDiamond[false]], isDiamond[true].Sum(award => award.Para.FirstOrDefault()), (int)delivery.Diamond);
                break;
        }
    }
}
