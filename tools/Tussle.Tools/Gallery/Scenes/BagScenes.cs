/*
 * Opens the lobby's bag on each tab for a stocked account, empty for a newcomer, and with
 * expressions being used. ShowTab is the common path: FillBag stocks the account as the lobby is
 * entered, HallBagState opens the bag, and OnTab picks the page. No scene here calls Shoot; each
 * ends with the view it is about standing on the screen.
 */
using Msg;
using Tussle.Client.Flow;
using Tussle.Engine.UI;
using Tussle.Server.Hall;

namespace Tussle.Tools.Gallery.Scenes;

/// <summary>The bag of a player with trial cards, gravestones, creature skins and a full set of expressions.</summary>
internal static class BagScenes
{
    [GalleryScene]
    private static void UIHallBag(GalleryStage stage) => ShowTab(stage, 0);

    [GalleryScene]
    private static void UIHallBagGraves(GalleryStage stage) => ShowTab(stage, 1);

    [GalleryScene]
    private static void UIHallBagPlumlings(GalleryStage stage) => ShowTab(stage, 2);

    /// <summary>A newcomer's bag, with nothing on its first tab.</summary>
    [GalleryScene]
    private static void UIHallBagEmpty(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage);
        HallBagState.Enter();
        lobby.Run(1);
    }

    [GalleryScene]
    private static void UIHallBagExpressions(GalleryStage stage)
    {
        // FillBag has put on up to eight expressions, so the use button is pressed with those
        // slots taken.
        GalleryLobby lobby = ShowTab(stage, 3);
        Client.Lobby.Bag.UIHallBag.Instance.ExpressionDes.OnClickUse();
        lobby.Run(0.5f);
    }

    /// <summary>A stamp set in the one free slot left, and the note that says so.</summary>
    [GalleryScene("UIHallBagExpressions-Set")]
    private static void SetExpression(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage, (work, account) =>
        {
            FillBag(work, account);
            // Only works after FillBag, and only with eight entries in the list: six are granted
            // there, so the account must bring at least two more. Dropping the eighth frees a slot
            // and leaves an owned expression unused for the click below.
            account.WearablesOf(ITEMTYPE.Expression).DressList.RemoveAt(7);
        });
        HallBagState.Enter();
        lobby.Run(1);
        var bag = Client.Lobby.Bag.UIHallBag.Instance;
        bag.OnTab(3);
        lobby.Run(1);
        // The driver lets the lobby run 0.04 seconds at a time, so that the game can respond
        // between its steps.
        var driver = new UIDriver(() => lobby.Run(0.04f));
        List<uint> used = Data.Bag.BagDataMgr.Instance.UsedExpressionIds;
        driver.Click(bag.Node.GetComponentsInChildren<Client.Lobby.Bag.UIBagItem>()
            .First(cell => cell.Goods is { } goods && !used.Contains(goods.Id)).ImgBg.Node);
        // Acts on the cell picked by the click before, so the two can't change places.
        driver.Click(bag.ExpressionDes.BtnUse.Node);
        lobby.Run(0.5f);
    }

    /// <summary>
    /// Has the shape of the callback that GalleryLobby.Enter takes, so ShowTab can pass it as it
    /// is. Range(5, 6) means six ids from 5, that is 5 to 10.
    /// </summary>
    internal static void FillBag(HallWork work, Account account)
    {
        work.Grant(account,
        [
            Goods.Award(ITEMTYPE.RoleExperienceCard, 103, 2),
            Goods.Award(ITEMTYPE.RoleExperienceCard, 107, 1),
            Goods.Award(ITEMTYPE.SkinExperienceCard, 10201, 3),
            Goods.Award(ITEMTYPE.SkinExperienceCard, 10501, 1),
            Goods.Award(ITEMTYPE.GravestoneSkin, 101),
            Goods.Award(ITEMTYPE.GravestoneSkin, 102),
            Goods.Award(ITEMTYPE.PlumlingSkin, 101),
            .. Enumerable.Range(5, 6).Select(id => Goods.Award(ITEMTYPE.Expression, id)),
        ]);
        CSDTExpression expressions = account.WearablesOf(ITEMTYPE.Expression);
        // Cleared and refilled after the grant, so that new expressions can be among the first
        // eight; an account with fewer wears all it has.
        expressions.DressList.Clear();
        expressions.DressList.Add(expressions.ExpressionList.Take(8));
    }

    /// <summary>
    /// The bag gets a second to open before its instance is used, and the lobby is returned so that
    /// a scene can play on from the tab.
    /// </summary>
    private static GalleryLobby ShowTab(GalleryStage stage, int tab)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage, FillBag);
        HallBagState.Enter();
        lobby.Run(1);
        Client.Lobby.Bag.UIHallBag.Instance.OnTab(tab);
        lobby.Run(1);
        return lobby;
    }
}
