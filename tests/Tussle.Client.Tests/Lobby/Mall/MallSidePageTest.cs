using Tussle.Client.Lobby.Mall;
using Tussle.Data.Shop;
using Tussle.Server.Hall;

namespace Tussle.Client.Tests.Lobby.Mall;

/// <summary>
/// The base of the tests of the mall's side pages. No tab of the mall opens them, so each test puts its page where the
/// mall's page goes.
/// </summary>
public abstract class MallSidePageTest : LobbyTest
{
    protected static ShopMgr Shop => ShopMgr.Instance;

    protected T OpenPage<T>(Action<Account>? arrange = null)
        where T : UIMenu<T>, ITcpMsg
    {
        EnterLobby((_, account) =>
        {
            account.Balances[ITEMTYPE.Money] = 20_000;
            account.Balances[ITEMTYPE.Diamond] = 1_000;
            arrange?.Invoke(account);
        });
        Click("Mall");
        Run();
        UIHallMallChest.DestroyInstance();
        UIMenu<T>.CreateInstance(UIHallMall.Instance.contentTra);
        UIMenu<T>.Instance.AdjustToContainer();
        Run();
        return UIMenu<T>.Instance;
    }

    protected static T Panel<T>()
        where T : Component => UIHallShopConfirm.Instance.GetComponentInChildren<T>()!;

    protected long ServerBalance(ITEMTYPE currency)
    {
        long balance = 0;
        Server.Edit(UserId, (_, account) => balance = account.Balances[currency]);
        return balance;
    }
}
