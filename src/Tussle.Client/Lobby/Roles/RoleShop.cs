using System.Collections;
using Tussle.Client.Lobby.Showcase;
using Tussle.Data.Pass;

namespace Tussle.Client.Lobby.Roles;

/// <summary>What the role screens do alike about prices, the places where roles and skins are sold, and levels gained.</summary>
internal static class RoleShop
{
    /// <summary>Shows the button with the price, or hides it when there is none.</summary>
    public static void ShowPrice(UIBuyButton button, Consume? price)
    {
        button.Node.SetActive(price is not null);
        if (price is not null)
        {
            button.SetContent(price, null, 1);
        }
    }

    /// <summary>
    /// Wraithstone goods are sold in the wraithstone shop, which is opened over the mall's lottery page where wraithstones are
    /// won; battle-pass goods are shown at the level that awards them.
    /// </summary>
    public static void GoToWhereSold(GoodsBuyData goods, uint roleOrSkinId)
    {
        if (goods.GetFeeConsume(ITEMTYPE.SoulStone) is not null)
        {
            // The wheel itself never offers these goods: the shop that the label names is opened at once.
            if (FunctionSkip.SkipTo(eFunSkipType.Mall, [eMallType.Lottery]))
            {
                UIPopupWraitstoneShop.ShowPopup();
            }
        }
        else if (goods.IsBPLvAward())
        {
            uint level = BattlePassportMgr.Instance.GetLvAwdsLvByRoleSkinIs(roleOrSkinId);
            FunctionSkip.SkipTo(eFunSkipType.BattlePassport, [0, level]);
        }
    }

    /// <summary>The information popup of a currency, which says where to get more.</summary>
    public static void ShowTokenInfo(ITEMTYPE currency) => UIPopupToken.Show(currency, 0);

    /// <summary>
    /// Opens the purchase confirmation of a role or skin; the callback gets the answer. A balance too short is told beside the
    /// prices pressed, if any, once the confirmation has closed.
    /// </summary>
    public static void ConfirmPurchase(uint roleOrSkinId, ITEMTYPE currency, CSTcpMsg.Callback? callback, Node? pricesPressed = null) =>
        UIHallShopConfirm.ShowBuyRoleSkin(roleOrSkinId, currency, callback, pricesPressed);

    /// <summary>The level-up popup, and after it the rise of the rune level if the level-up brought one.</summary>
    public static IEnumerator CelebrateLevel(CSRspUpgradeRole data)
    {
        UIPopupRoleUpgrade.Show(data.RoleId, data.Level - 1, data.Level, data.AddExp);
        yield return Wait.Until(() => !UIPopupRoleUpgrade.HasInstance);

        RuneDataMgr runes = RuneDataMgr.Instance;
        if (runes.NeedShowLevelUp)
        {
            UIHallRuneUpgrade.ShowRuneGenLvUpgrade(runes.GenLv - 1);
        }
    }
}
