/*
 * Decides which features the hall has and in what order they act. HallServer creates the list
 * once, gathers the Handlers of its entries into one lookup by message id, and walks it from first
 * to last for account creation, login, disconnection and updates. HallWork.Report walks it in the
 * same order for deeds. What a feature does in its turn comes before the turns of those further
 * down, so moving a line can change what they find.
 */
using Tussle.Server.Hall.Achievements;
using Tussle.Server.Hall.Activities;
using Tussle.Server.Hall.Chat;
using Tussle.Server.Hall.Guilds;
using Tussle.Server.Hall.Leaderboards;
using Tussle.Server.Hall.LoginAwards;
using Tussle.Server.Hall.Mail;
using Tussle.Server.Hall.Matching;
using Tussle.Server.Hall.Notices;
using Tussle.Server.Hall.Pass;
using Tussle.Server.Hall.Players;
using Tussle.Server.Hall.Questionnaires;
using Tussle.Server.Hall.Rooms;
using Tussle.Server.Hall.Runes;
using Tussle.Server.Hall.Seasons;
using Tussle.Server.Hall.Settlement;
using Tussle.Server.Hall.Sharing;
using Tussle.Server.Hall.Shop;
using Tussle.Server.Hall.Tasks;

namespace Tussle.Server.Hall;

/// <summary>The hall's features, in the order in which they take their turns.</summary>
internal static class HallFeatures
{
    /// <summary>
    /// Makes new instances on each call, so state in a feature's fields belongs to one HallServer.
    /// A feature left out here gets no requests and no turns.
    /// </summary>
    public static HallFeature[] Create() =>
    [
        new CalendarFeature(),
        new ProfileFeature(),
        new NamingFeature(),
        new GoldMineFeature(),
        new HoldingsFeature(),
        new TicketFeature(),
        new RoleFeature(),
        new BagFeature(),
        new RuneFeature(),
        new RunePageFeature(),
        new RuneGiftFeature(),
        new ShopFeature(),
        new LotteryFeature(),
        new DayRuneFeature(),
        new PaymentFeature(),
        new GuideFeature(),
        new PlayerInfoFeature(),
        new RelationFeature(),
        new ChatFeature(),
        new MailFeature(),
        new NoticeFeature(),
        new GuildFeature(),
        new RankFeature(),
        new ShareFeature(),
        new RoomFeature(),
        new SeatFeature(),
        new MatchFeature(),
        new CareerFeature(),
        new SeasonEvalFeature(),
        new QuestionnaireFeature(),
        new BattleAwardFeature(),
        new ChargeOfferFeature(),
        new PassFeature(),
        new PassTaskFeature(),
        new TaskFeature(),
        new ActivityFeature(),
        new LoginAwardFeature(),
        new AchievementFeature(),
        new VipFeature(),
    ];
}
