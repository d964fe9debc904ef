namespace Tussle.Data.Player;

/// <summary>The moments at which a login platform may want to hear of the player.</summary>
public enum UserInfoUploadScene
{
    Login = 1,
    Logout = 2,
    LevelUp = 3,
}

public sealed partial class SelfPlayerInfo
{
    private const float BindTipSeconds = 5;

    private int _bindAccountLeftRetryCnt;

    public void ReqBindAccount(int channelId, IDictionary<string, string> authDict, int retryCnt)
    {
        _bindAccountLeftRetryCnt = retryCnt;
        CSReqBindAccount request = new() { ChannelType = (CHANELTYPE)channelId, AuthSDKCode = { authDict } };
        HallConnector.SendMsgNoRepeat(
            new CSTcpMsg(CSMsgID.ReqBindAccount) { Req = { BindAccount = request } },
            msg => RspBindAccount(msg, channelId, authDict));
    }

    public void TryUploadPlatformUserInfo(UserInfoUploadScene scene)
    {
        if (PlayerInfo.UserName.Length > 0 && HasFollowList)
        {
            Pending.Call("AccountPayBridge.CheckNeedUploadUserInfo(scene), then SetUserInfo(scene, the player's UserInfo)");
        }
    }

    private void RspBindAccount(CSTcpMsg? msg, int channelId, IDictionary<string, string> authDict)
    {
        if (msg is null && --_bindAccountLeftRetryCnt > 0)
        {
            ReqBindAccount(channelId, authDict, _bindAccountLeftRetryCnt);
        }
        else if (msg is null)
        {
            Feedback.ShowTimeOut();
        }
        else if (msg.Rsp.ErrCode != RESULT.Success)
        {
            Feedback.ShowError(msg.Rsp.ErrCode, BindTipSeconds);
        }
        else
        {
            Feedback.ShowLocalizedTip("BindAccountSuccess", BindTipSeconds);
            Pending.Call("AccountPayBridge.SetToken(msg.Rsp.BindAccount.Datas[\"access_token\"]), when it is there");
        }
    }
}
