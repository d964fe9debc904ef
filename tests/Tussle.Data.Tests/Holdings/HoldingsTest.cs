using Tussle.Data.Player;
using Tussle.Server.Hall;

namespace Tussle.Data.Tests.Holdings;

/// <summary>The base of a scenario about what a player owns.</summary>
public abstract class HoldingsTest : OnlineTest
{
    protected static SelfPlayerInfo Self => SelfPlayerInfo.Instance;

    protected static RoleDataMgr Roles => RoleDataMgr.Instance;

    protected static SkinDataMgr Skins => SkinDataMgr.Instance;

    protected static RuneDataMgr Runes => RuneDataMgr.Instance;

    protected static BagDataMgr Bag => BagDataMgr.Instance;

    protected static long Gold => Self.GetAttrValue(PlayerAttrType.Money);

    /// <summary>Logs in to an account that has these on top of what everybody starts with.</summary>
    protected void LogInWith(params Award[] goods) => LogIn((work, account) => work.Grant(account, goods));

    protected void LogInAgain(string device = "me")
    {
        Hall.Disconnect();
        LogIn(device);
    }

    /// <summary>
    /// Sends a request and breaks the link once the server has had a turn with it, before its answer can arrive. The client
    /// then logs in again, as it does when it next talks to the hall, and the login tells it what it missed. With
    /// <paramref name="restartServer"/> the link breaks because the server stops, and it is started again at once.
    /// </summary>
    protected void LoseAnswerOf(Action request, bool restartServer = false)
    {
        request();
        StepOnline();
        if (restartServer)
        {
            Server.Restart();
            Hall.ClearDynamicServerUrl();
        }

        Hall.HallNetwork.Disconnect();
        CSTcpMsg? login = Await(callback => Hall.Login(LOGINTYPE.LoginReconnect, callback));
        Assert.Equal(RESULT.Success, login?.Rsp.ErrCode);
        Run();
    }

    protected CSRspBody Succeed(Action<CSTcpMsg.Callback> request)
    {
        CSTcpMsg? answer = Await(request);
        Assert.Equal(RESULT.Success, answer?.Rsp.ErrCode);
        return answer!.Rsp;
    }

    /// <summary>What the client has booked must be what the server has stored.</summary>
    protected void AssertSameAfterFreshLogin()
    {
        List<string> booked = DescribeHoldings();
        LogInAgain();
        Assert.Equal(DescribeHoldings(), booked);
    }

    private static List<string> DescribeHoldings()
    {
        PlayerAttrType[] attributes =
        [
            PlayerAttrType.Money, PlayerAttrType.Diamond, PlayerAttrType.SkinChip,
            PlayerAttrType.Atma, PlayerAttrType.Level, PlayerAttrType.Exp,
        ];
        Bag.UpdateShowData(eBagShowType.All);
        IEnumerable<GoodsData> goods = Enumerable.Range(0, Bag.GetShowDataCount()).Select(index => Bag.GetShowDataByIdx(index)!);
        return
        [
            .. attributes.Select(type => $"{type} {Self.GetAttrValue(type)}"),
            .. Roles.GetAllRoleDatas().Select(role => $"role {role.ID} {role.IsOwn} {role.Lv} {role.RunePageNum} {role.ExpEndTime}"),
            .. Skins.GetAllSkinDatas().Select(skin => $"skin {skin.SkinId} {skin.IsOwn} {skin.IsUse} {skin.ExpEndTime}"),
            .. Runes.RuneList.Select(rune => $"rune {rune.ID} {rune.Lv} {rune.ChipCount}"),
            .. Runes.RunePages.Select(page => $"{page.Name} {string.Join(",", page.UsedDic.OrderBy(place => place.Key))}"),
            .. goods.Select(item => $"{item.Type} {item.Id} {item.Count} {item is GoodsWearable { Used: true }}"),
            $"slots {Runes.PlaceCount}, expressions {string.Join(",", Bag.UsedExpressionIds)}",
            $"portraits {string.Join(",", Self.HasIds.Order())}",
        ];
    }
}
