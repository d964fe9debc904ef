/*
 * Uses and equips bag goods through requests to the hall server. A request locks its message id,
 * keeps the caller's callback and sends; the matching response handler unlocks, changes the bag
 * only when the server check passes, and then hands the message to the callback in either case.
 * Worn state lives in the Used flag of each record and, for expressions, also in
 * UsedExpressionIds, which keeps the slot order.
 */
namespace Tussle.Data.Bag;

public sealed partial class BagDataMgr
{
    public const int MaxExpressionCnt = 8;

    private const string UseSound = "AbRes/Audio/UI/ui_use_item";

    private CSTcpMsg.Callback? _getUseExpCardCallback;
    private CSTcpMsg.Callback? _useTCECallback;

    /// <summary>The equipped expressions, in slot order.</summary>
    public List<uint> UsedExpressionIds { get; } = [];

    public bool HasFreeExpressionSpace => UsedExpressionIds.Count < MaxExpressionCnt;

    /// <summary>Putting on a gravestone or creature skin takes off the one that was worn.</summary>
    public void SetTCEUsed(ITEMTYPE tp, uint id, bool used)
    {
        // Goods that the bag does not hold change nothing: the return comes before TakeOffAll, so
        // the worn one stays on.
        if (GetTCEGoodsData(id, tp) is not { } goods)
        {
            return;
        }

        // Expressions are exempt because several are worn together; clearing here would leave only
        // the last id of a list flagged.
        if (used && tp != ITEMTYPE.Expression)
        {
            TakeOffAll(tp);
        }

        goods.Used = used;
    }

    /// <summary>A list of expressions replaces all that were equipped.</summary>
    public void SetTCEUsed(ITEMTYPE tp, IEnumerable<uint> ids, bool used)
    {
        // Copied first, because a caller may pass UsedExpressionIds itself, which the Clear below
        // would empty.
        List<uint> chosen = [.. ids];
        if (tp == ITEMTYPE.Expression)
        {
            UsedExpressionIds.Clear();
            UsedExpressionIds.AddRange(chosen);
            // Drops the old flags before the new ones are set: with 1 and 2 worn, a new list of 2
            // and 3 leaves 2 and 3 flagged.
            TakeOffAll(tp);
        }

        chosen.ForEach(id => SetTCEUsed(tp, id, used));
    }

    public void ReqUseExpCard(uint id, CSTcpMsg.Callback? callback)
    {
        LockFor(CSMsgID.ReqUseExperienceCard);
        _getUseExpCardCallback = callback;
        HallConnector.SendMsgNoRepeat(new CSTcpMsg(CSMsgID.ReqUseExperienceCard) { Req = { UseExperienceCard = new() { Id = id } } });
    }

    /// <summary>Takes the one gravestone or creature skin to wear, or the whole new list of expressions.</summary>
    public void ReqUseTCE(IEnumerable<uint> ids, ITEMTYPE tp, CSTcpMsg.Callback? callback)
    {
        LockFor(CSMsgID.ReqDressExpression);
        _useTCECallback = callback;
        CSReqDressExpression request = new() { IdList = { ids }, Type = tp };
        HallConnector.SendMsgNoRepeat(new CSTcpMsg(CSMsgID.ReqDressExpression) { Req = { DressExpression = request } });
    }

    private static void StartTrial(ExperienceCardData card, long endTime)
    {
        if (card.Type == ITEMTYPE.RoleExperienceCard)
        {
            RoleDataMgr.Instance.GetRoleDataById(card.TargetId, bValid: false)?.ExpEndTime = endTime;
        }
        else if (SkinDataMgr.Instance.GetSkinDataBySkinId(card.TargetId) is { } skin)
        {
            skin.IsOwn = true;
            skin.ExpEndTime = endTime;
            // The offer to wear is made only for a skin that is not worn yet and a trial with a
            // positive end time.
            if (!skin.IsUse && endTime > 0)
            {
                DataHost.Awards.OfferToWearSkin(skin.SkinId);
            }
        }
    }

    private void TakeOffAll(ITEMTYPE type)
    {
        foreach (GoodsWearable goods in GoodsOf(type).OfType<GoodsWearable>())
        {
            goods.Used = false;
        }
    }

    [CsTcpMsgCallback(CSMsgID.RspUseExperienceCard)]
    private void RspUseExpCard(CSTcpMsg msg)
    {
        DataHost.Feedback.Unlock(CSMsgID.ReqUseExperienceCard);
        if (CheckWithServerMessage(msg) && msg.Rsp.UseExperienceCard is { } use)
        {
            ApplyCardUse(use);
        }

        CallOnce(ref _getUseExpCardCallback, msg);
    }

    private void ApplyCardUse(CSRspUseExperienceCard use)
    {
        // A card missing from the bag skips the trial and the payment, but the awards below are
        // still handled.
        if (GetExpCardDataByID(use.Id) is { BaseData: { } row } card)
        {
            StartTrial(row, use.EndTime);
            ConsumeGoodsData(card.Type, (int)card.Id, 1);
        }

        if (use.Awards.Count > 0)
        {
            DataHost.Awards.ApplyAndShow(use.Awards);
        }
        else
        {
            DataHost.Awards.ShowTrial(use.Id);
        }

        NotifyDataChange();
    }

    [CsTcpMsgCallback(CSMsgID.RspDressExpression)]
    private void RspUseTCE(CSTcpMsg msg)
    {
        DataHost.Feedback.Unlock(CSMsgID.ReqDressExpression);
        if (CheckWithServerMessage(msg) && msg.Rsp.DressExpression is { } worn)
        {
            // Applies the list in the server's answer, not the one that was requested.
            SetTCEUsed(worn.Type, worn.IdList, true);
            DataHost.Feedback.ShowLocalizedTip("PT_Use_Success");
            NotifyDataChange();
            AudioManager.Instance.PlaySound(UseSound);
        }

        CallOnce(ref _useTCECallback, msg);
    }
}
