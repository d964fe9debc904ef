/*
 * Checks two popups by calling their Show methods right after LogIn: one tells the player which
 * currency is short, the other plays a role's rise in level. The first switches between a gold
 * panel and a general one. The second speeds up the shared clock while it is skipped, so normal
 * time must return whether it plays out or is destroyed.
 */
using Tussle.Client.Lobby.Awards;
using Tussle.Data.Icons;
using Tussle.Data.Player;
using Tussle.Data.Tables;

namespace Tussle.Client.Tests.Lobby.Awards;

public sealed class TokenAndUpgradeTests : AwardPopupTest
{
    private static UIPopupToken Token => UIPopupToken.Instance;

    /// <summary>
    /// The last argument is the currency whose picture is expected; it differs from the first only
    /// for Role, which is shown as diamonds.
    /// </summary>
    [Theory]
    [InlineData(ITEMTYPE.Diamond, "Token_D_Title", ITEMTYPE.Diamond)]
    [InlineData(ITEMTYPE.Role, "Token_D_Title", ITEMTYPE.Diamond)]
    [InlineData(ITEMTYPE.SoulStone, "Token_WS_Title", ITEMTYPE.SoulStone)]
    [InlineData(ITEMTYPE.SkinPiece, "Token_SC_Title", ITEMTYPE.SkinPiece)]
    [InlineData(ITEMTYPE.SoulCrystal, "Token_Atma_Title", ITEMTYPE.SoulCrystal)]
    public void EachCurrencyIsNamedAndPicturedOnTheGeneralPanel(ITEMTYPE type, string titleKey, ITEMTYPE pictured)
    {
        LogIn();

        UIPopupToken.Show(type, 0);

        Assert.Equal((true, false, Words(titleKey)), (Token.ObjDiamond.ActiveSelf, Token.ObjGold.ActiveSelf, Token.TxtDTitle.Value));
        Assert.Equal(IconSpriteManager.Get(IconSpriteType.Token, $"{(int)pictured}_b"), Token.ImgDIcon.Sprite);
        AssertFits(Token);
    }

    [Fact]
    public void TheGoldPanelPricesTheLackInDiamondsAndTurnsToTheGeneralPanelWhenThoseAreShort()
    {
        LogIn();
        uint price = ResManager.Instance.CommonCfgInfo.DiamondUnitPrice is > 0 and var set ? set : 1000;
        // One diamond more than the player holds: with 20 held at a price of 1000, the lack is
        // 21000 and the button reads x21, which cannot be paid.
        uint lack = (uint)(Self.GetAttrValue(PlayerAttrType.Diamond) + 1) * price;

        UIPopupToken.Show(ITEMTYPE.Money, lack);
        Assert.Equal($"x{lack / price}", Token.TxtGBtn.Value);
        Click(Token.TxtGBtn.Node.Parent!);

        Assert.Equal((true, false), (Token.ObjDiamond.ActiveSelf, Token.ObjGold.ActiveSelf));
        Click(Token.TxtDBtn.Node.Parent!);
        Assert.False(UIPopupToken.HasInstance);
    }

    [Fact]
    public void ARoleUpgradeShowsBothLevelsAndIgnoresContinueUntilItEnds()
    {
        LogIn();

        UIPopupRoleUpgrade.Show(101, 1, 2, 0);
        UIPopupRoleUpgrade popup = UIPopupRoleUpgrade.Instance;
        // Continue is called while the rise still plays, and the popup must stay.
        popup.OnClickContinue();
        Assert.True(UIPopupRoleUpgrade.HasInstance);

        // At a hundred times the speed, the rest takes less than the few frames that a click runs for.
        Click(popup.BtnSkip);
        Assert.Equal((true, 1f), (popup.ObjContinue.ActiveSelf, Clock.TimeScale));
        Assert.False(popup.TxtPlayerExp.Node.ActiveSelf);
        Assert.Equal("+0.0%", popup.PreAttrs[0].Value.Value);
        Assert.Equal(Words("Role_19"), popup.NewAttrs[0].Key.Value);
        Click(popup.ObjContinue);
        Assert.False(UIPopupRoleUpgrade.HasInstance);
    }

    [Fact]
    public void ClosingARoleUpgradeDuringASkipPutsTimeBackToNormal()
    {
        LogIn();
        UIPopupRoleUpgrade.Show(101, 1, 2, 30);
        // The handler is called directly because a click also runs frames, in which the skipped
        // rise could end before the popup is destroyed.
        UIPopupRoleUpgrade.Instance.OnClickSkip();

        UIPopupRoleUpgrade.DestroyInstance();

        Assert.Equal(1, Clock.TimeScale);
    }
}
