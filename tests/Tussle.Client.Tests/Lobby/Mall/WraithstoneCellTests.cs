/*
 * Checks one cell of the wraithstone shop by calling Init again on the same cell while the skin's
 * ownership and expiry change underneath it. Three states follow in turn: not owned, on trial,
 * owned for good.
 */
using Tussle.Client.Lobby.Showcase;
using Tussle.Data.Player;
using Tussle.Data.Skins;
using SkinData = Tussle.Data.Skins.SkinData;

namespace Tussle.Client.Tests.Lobby.Mall;

public sealed class WraithstoneCellTests : LobbyTest
{
    /// <summary>A skin sold only for wraithstones, at its full price.</summary>
    private const uint WraithstoneSkin = 11201;

    [Fact]
    public void ASkinOnTrialKeepsItsBuyButtonAndOwnedForGoodShowsOwnedAndAFullPriceNoDiscount()
    {
        EnterLobby();
        UIWraitstoneShopItem cell = Templates.Build<UIWraitstoneShopItem>();
        SkinData skin = SkinDataMgr.Instance.GetSkinDataBySkinId(WraithstoneSkin)!;

        cell.Init(WraithstoneSkin);
        Assert.Equal(WraithstoneSkin, cell.Id);
        Assert.Equal((skin.Title, false, false), (cell.TxtName.Value, cell.ObjDis.ActiveSelf, cell.ImgExp.Node.ActiveSelf));
        Assert.True(cell.ImgSkinBg.Node.ActiveSelf && cell.ObjBuyBtn.ActiveSelf && cell.BuyBtn.Node.ActiveSelf);

        skin.IsOwn = true;
        // Owned with an end time an hour ahead means a trial, so the cell shows the expiry mark
        // and still sells the skin.
        skin.ExpEndTime = SelfPlayerInfo.Instance.GetSvrTime() + 3600;
        cell.Init(WraithstoneSkin);
        Assert.Equal((true, true, false), (cell.ImgExp.Node.ActiveSelf, cell.ObjBuyBtn.ActiveSelf, cell.ObjOwned.ActiveSelf));

        // Still owned, but an end time of 0 means no expiry: the owned mark replaces the buy
        // button.
        skin.ExpEndTime = 0;
        cell.Init(WraithstoneSkin);
        Assert.Equal((false, false, true), (cell.ImgExp.Node.ActiveSelf, cell.ObjBuyBtn.ActiveSelf, cell.ObjOwned.ActiveSelf));

        // An id that names nothing leaves the cell as it was.
        cell.Init(99_999);
        Assert.Equal(WraithstoneSkin, cell.Id);
    }
}
