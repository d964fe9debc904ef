/*
 * Registers the activity windows with Templates. The runtime runs Register by itself through the
 * module initializer, so no code has to call it. A new window of this group needs its own line
 * here.
 */
namespace Tussle.Client.Lobby.Activities;

/// <summary>The activity board, its pages and cells, and the special and returning-player windows.</summary>
internal static class ActivityTemplates
{
    /// <summary>
    /// The attribute requires a static method without parameters or return value that the whole
    /// module can reach.
    /// </summary>
    [ModuleInitializer]
    internal static void Register()
    {
        Templates.Register<UIHallActNotice>();
        Templates.Register<UIHallActivity>();
        Templates.Register<UIHallNewerActivity>();
        Templates.Register<UIHallSpcAct>();
        Templates.Register<UIRewards>();
        Templates.Register<UIRewardsMLA>();
        Templates.Register<UIRewardsWLA>();
        Templates.Register<UIHallWLA>();
        Templates.Register<UIRewardsExchange>();
        Templates.Register<UIRewardsInviteCode>();
        Templates.Register<UIRewardsShare>();
        Templates.Register<UIHallContinuedLogin>();
        Templates.Register<UIHallReturnRewards>();
    }
}
