/*
 * Tracks one charge bonus by an id and a state, which login fills in and two server messages then
 * move on. NtfCFB marks an activity as claimable, ReqGetCFBAward asks for its award, and
 * RspGetCFBAward shows the award and steps to the id that the answer names. Both handlers write
 * the fields before raising the change event, so listeners read the new values.
 */
namespace Tussle.Data.Shop;

/// <summary>The chain of charge bonuses: the current one is claimed once the server says it is earned, and the next begins.</summary>
public sealed partial class ShopMgr
{
    private const string ChargeActivityPath = "resbin/chargeactivityinfo.bin";

    private CSTcpMsg.Callback? _cfbCallback;

    public uint CurChargeFBId => _cfbId;

    public CHARGEACTIVITYSTATE ChargeFBState => _cfbState;

    public bool HasChargeFBAward => _cfbId != 0 && _cfbState == CHARGEACTIVITYSTATE.CanGet;

    public ChargeActivityData? GetCurChargeFBData() =>
        ReadTable<ChargeActivityInfo>(ChargeActivityPath)?.Datas.FirstOrDefault(row => row.Id == _cfbId);

    public void ReqGetCFBAward(uint awardId, CSTcpMsg.Callback? callback)
    {
        CSReqBody body = new() { GetChargeActivityAward = new CSReqGetChargeActivityAward { AwardId = awardId } };
        Send(CSMsgID.ReqGetChargeActivityAward, body, ref _cfbCallback, callback);
    }

    [CsTcpMsgCallback(CSMsgID.RspGetChargeActivityAward)]
    private void RspGetCFBAward(CSTcpMsg msg)
    {
        // Check also unlocks the screen that Send locked, so it has to run for a refusal too. A
        // refusal leaves id and state unchanged.
        if (!Check(msg, CSMsgID.ReqGetChargeActivityAward))
        {
            CallOnce(ref _cfbCallback, msg);
            return;
        }

        if (msg.Rsp.GetChargeActivityAward is { } claim)
        {
            Presenter.Show(AwardConsumeHandler.AddAward(claim.Awards));
            // If activity 3 is claimed and the answer names 4, the id becomes 4 and waits in
            // CanNotGet until NtfCFB arrives. With id 0 there is nothing to advance, so only the
            // state changes.
            if (_cfbId != 0)
            {
                _cfbId = claim.NewActivityId;
                _cfbState = CHARGEACTIVITYSTATE.CanNotGet;
            }
            else
            {
                _cfbState = CHARGEACTIVITYSTATE.AlreadyGet;
            }
        }

        NotifyCFBDataChange();
        CallOnce(ref _cfbCallback, msg);
    }

    [CsTcpMsgCallback(CSMsgID.NtfChargeActivity)]
    private void NtfCFB(CSTcpMsg msg)
    {
        if (msg?.Ntf.ChargeActivity is { } activity)
        {
            _cfbId = activity.Id;
            _cfbState = CHARGEACTIVITYSTATE.CanGet;
            NotifyCFBDataChange();
        }
    }
}
