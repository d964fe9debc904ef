/*
 * Registers the mall's windows, pages, cells and confirmation panels with Templates in a single
 * method that the runtime starts by itself. The list takes in each page that UIHallMall and
 * UIHallMallChest build through CreateInstance, and the gift, gold and VP chests that the layout
 * of UIHallMallChest takes as parts.
 */
namespace Tussle.Client.Lobby.Mall;

/// <summary>The mall, its pages and cells, and the purchase confirmation with its panels.</summary>
internal static class MallTemplates
{
    /// <summary>
    /// A module initializer must be static, take no parameters and return nothing; the runtime runs
    /// it once, before ordinary code of the module. So no caller has to remember Register, and the
    /// types are known before a mall window opens.
    /// </summary>
    [ModuleInitializer]
    internal static void Register()
    {
        Templates.Register<UIHallMall>();
        Templates.Register<UIHallMallChest>();
        Templates.Register<UIMallChestGiftChest>();
        Templates.Register<UIMallChestGoldChest>();
        Templates.Register<UIMallChestVPChest>();
        Templates.Register<UIHallMallNew>();
        Templates.Register<UIHallMallDanGift>();
        Templates.Register<UIHallMallLottery>();
        Templates.Register<UIMallLotteryItem>();
        Templates.Register<UIHallMallIAP>();
        Templates.Register<UIIAPGoodsItem>();
        Templates.Register<UIGoldGoodsItem>();
        Templates.Register<UIMallRoleSkinItem>();
        Templates.Register<UIMallTombstonePlumlingItem>();
        Templates.Register<UIMallExpressionItem>();
        Templates.Register<UIHallMallRole>();
        Templates.Register<UIHallMallSkin>();
        Templates.Register<UIHallShopConfirm>();
        Templates.Register<UIHallShopConfirmRoleSkin>();
        Templates.Register<UIHallShopConfirmGold>();
        Templates.Register<UIHallShopConfirmChest>();
        Templates.Register<UIHallShopConfirmGift>();
        Templates.Register<UIHallShopConfirmVP>();
        Templates.Register<UIHallShopConfirmExpression>();
        Templates.Register<UIHallShopConfirmTombstonePlumling>();
        Templates.Register<UIHallShopConfirmRoleSkinChip>();
        Templates.Register<UIHallShopConfirmRune>();
        Templates.Register<UIHallShopConfirmRuneRefresh>();
        Templates.Register<UIHallShopConfirmVip>();
        Templates.Register<UIHallMallVip>();
        Templates.Register<UIMallVipMemberGoodsItem>();
        Templates.Register<UIVipMemberGoodsItem>();
        Templates.Register<UIHallVipMember>();
    }
}
