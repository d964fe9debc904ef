/*
 * Links the player's account to a login platform and reports the player's profile to it.
 * ReqBindAccount sends the platform's credentials, and RspBindAccount either repeats the request,
 * shows an error or stores the new token. TryUploadPlatformUserInfo is separate from this and
 * sends a snapshot of the player at a given moment.
 */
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

    /// <summary>
    /// retryCnt counts the sends in all, not the extra ones. With 3, two unanswered sends bring the
    /// count to 2 and then 1 and are repeated; the third brings it to 0 and shows the timeout. Both
    /// 0 and 1 give a single send.
    /// </summary>
    public void ReqBindAccount(int channelId, IDictionary<string, string> authDict, int retryCnt)
    {
        _bindAccountLeftRetryCnt = retryCnt;
        CSReqBindAccount request = new() { ChannelType = (CHANELTYPE)channelId, AuthSDKCode = { authDict } };
        HallConnector.SendMsgNoRepeat(
            new CSTcpMsg(CSMsgID.ReqBindAccount) { Req = { BindAccount = request } },
            msg => RspBindAccount(msg, channelId, authDict));
    }

    /// <summary>
    /// Does nothing until the name and the follow list are there, as both go into the description;
    /// the platform bridge then decides whether it wants this moment.
    /// </summary>
    public void TryUploadPlatformUserInfo(UserInfoUploadScene scene)
    {
        if (PlayerInfo.UserName.Length > 0 && HasFollowList && AccountPayBridge.Instance.CheckNeedUploadUserInfo(scene))
        {
            AccountPayBridge.Instance.SetUserInfo(scene, DescribeToPlatform());
        }
    }

    private UserInfo DescribeToPlatform() => new()
    {
        role_id = UserId,
        role_name = PlayerInfo.UserName,
        role_ctime = PlatformJson.Stamp(PlayerInfo.RegisterDateTime),
        role_lvl = $"{PlayerInfo.Level}",
        power = $"{PlayerInfo.DanLv}",
        vip_lvl = $"{PlayerInfo.VipLvl}",
        balance_num = $"{GetAttrValue(PlayerAttrType.Diamond)}",
        friend_list = [.. FollowList],
    };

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
            // A success may come without a token, in which case the current one stays in use.
            if (msg.Rsp.BindAccount?.Datas.GetValueOrDefault("access_token") is { } token)
            {
                AccountPayBridge.Instance.SetToken(token);
            }
        }
    }
}
