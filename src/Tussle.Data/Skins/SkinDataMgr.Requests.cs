/*
 * Sends skin purchases and changes of worn skin to the server and applies the answers. A request
 * keeps its callback in a field and returns at once; the matching Rsp method updates the records
 * on success, then passes the message to that callback, on failure too. Each kind of request has
 * one such field, so a second request before the answer replaces the first one's callback.
 */
namespace Tussle.Data.Skins;

public sealed partial class SkinDataMgr
{
    private CSTcpMsg.Callback? _skinBuyCallback;
    private CSTcpMsg.Callback? _skinUseCallBack;

    public void ReqBuySkin(uint skinId, ITEMTYPE buyType, CSTcpMsg.Callback? callback)
    {
        LockFor(CSMsgID.ReqBuySkin);
        _skinBuyCallback = callback;
        HallConnector.SendMsg(new CSTcpMsg(CSMsgID.ReqBuySkin) { Req = { BuySkin = new() { SkinId = skinId, Type = buyType } } });
    }

    /// <summary>The caller locks the screen, and refreshes it from its callback.</summary>
    public void ReqUseSkin(uint skinId, CSTcpMsg.Callback? callback)
    {
        _skinUseCallBack = callback;
        // A default skin travels as 0: 10100 goes out as role 101 with id 0, 10103 as role 101
        // with id 10103.
        CSReqDressSkin request = new() { RoleId = skinId / SkinData.SkinsPerRole, Id = SkinData.IndexOf(skinId) == 0 ? 0 : skinId };
        HallConnector.SendMsg(new CSTcpMsg(CSMsgID.ReqDressSkin) { Req = { DressSkin = request } });
    }

    [CsTcpMsgCallback(CSMsgID.RspBuySkin)]
    private void RspBuySkin(CSTcpMsg msg)
    {
        // Stands before the result check, so that a refused purchase releases the lock too.
        DataHost.Feedback.Unlock(CSMsgID.ReqBuySkin);
        if (msg.Rsp is { ErrCode: RESULT.Success, BuySkin: { } purchase })
        {
            AwardConsumeHandler.Consume(purchase.Consumes);
            DataHost.Awards.AddAndShow(new Award { Type = ITEMTYPE.Skin, Para = { (int)purchase.SkinId } });
            if (DataHost.Awards.IsMallOpen)
            {
                DataHost.Awards.ShowSkinPurchaseInMall(msg);
            }

            NotifySkinDataChange();
        }

        CallOnce(ref _skinBuyCallback, msg);
    }

    [CsTcpMsgCallback(CSMsgID.RspDressSkin)]
    private void RspUseSkin(CSTcpMsg msg)
    {
        if (msg.Rsp is { ErrCode: RESULT.Success, DressSkin: { } worn })
        {
            SetUseSkin(SkinIdOf(worn.RoleId, worn.Id), true);
        }

        CallOnce(ref _skinUseCallBack, msg);
    }
}
