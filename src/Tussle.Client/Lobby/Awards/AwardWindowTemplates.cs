/*
 * Registers the award popups, and the small fee badge of a gold chest, with Templates when the
 * assembly's module is initialised. The runtime calls Register itself, once and before other code
 * of the module runs, so no window has to call it.
 */
namespace Tussle.Client.Lobby.Awards;

/// <summary>The popups that present gains.</summary>
internal static class AwardWindowTemplates
{
    [ModuleInitializer]
    internal static void Register()
    {
        Templates.Register<UIShowAwards>();
        Templates.Register<UIPopupAward>();
        Templates.Register<UIPopupChestAward>();
        Templates.Register<UIGoldChestItem>();
        Templates.Register<UIPopupToken>();
        Templates.Register<UIPopupRoleUpgrade>();
        Templates.Register<UIShowQuickUse>();
        Templates.Register<UIPopupUseGoods>();
        Templates.Register<UIPopupAchievement>();
        Templates.Register<UIPopupChest>();
        Templates.Register<UIPopupGift>();
        Templates.Register<UIPopupEmail>();
        Templates.Register<UIPopupLotteryAward>();
        Templates.Register<UIPopupAwardGold>();
        Templates.Register<UIPopupVIPUpgrade>();
        Templates.Register<UIPopupVipMember>();
    }
}
