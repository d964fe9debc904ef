/*
 * Handles two requests about held goods and gives new accounts their first wearables. UseCard
 * takes one experience card, then either grants the card's awards or moves the end of a trial
 * through LendRole or LendSkin, which share Lengthen. Wear replaces the worn list of one kind.
 * Login sends both the owned and the worn lists, while a battle is given only what is worn.
 */
namespace Tussle.Server.Hall;

/// <summary>Using experience cards, and wearing gravestones, creature skins and expressions.</summary>
public sealed class BagFeature : HallFeature
{
    private const int MaxExpressions = 8;
    /// <summary>
    /// The id of both the gravestone and the plumling skin that a new account starts with.
    /// </summary>
    private const int PlainLook = 100;

    private static readonly Award[] StartingWearables =
    [
        Goods.Award(ITEMTYPE.GravestoneSkin, PlainLook),
        Goods.Award(ITEMTYPE.PlumlingSkin, PlainLook),
        .. Enumerable.Range(1, 4).Select(id => Goods.Award(ITEMTYPE.Expression, id)),
    ];

    public override IEnumerable<(CSMsgID Id, Action<HallRequest> Handle)> Handlers =>
    [
        (CSMsgID.ReqUseExperienceCard, UseCard),
        (CSMsgID.ReqDressExpression, Wear),
    ];

    public override void OnAccountCreated(HallWork work, Account account)
    {
        work.Grant(account, StartingWearables);
        // Runs after the grant and puts on whatever each kind's ExpressionList holds by then. The
        // four starting expressions stay within MaxExpressions.
        account.Wearables.ForEach(kind => kind.DressList.Add(kind.ExpressionList));
    }

    public override void OnLogin(HallWork work, Account account, CSRspLogin login)
    {
        login.ExperienceCard = new CSDTExperienceCard { CardList = { account.Cards } };
        login.CommonExpression = new CSDTCommonExpression { List = { account.Wearables } };
    }

    public override void OnEnterBattle(HallWork work, Account account, PvpPlayerData player) => player.Expression = new()
    {
        List = { account.Wearables.Select(kind => new CSDTPvpExpression { Type = kind.Type, DressList = { kind.DressList } }) },
    };

    /// <summary>A card lengthens a running trial. One for something that is owned for good gives its row's awards.</summary>
    private static void UseCard(HallRequest request)
    {
        (HallWork work, Account account, CSReqBody body) = request;
        uint cardId = body.UseExperienceCard.OrRefuse().Id;
        ExperienceCardData card = work.Tables.Cards.FirstOrDefault(row => row.Id == cardId).OrRefuse();
        // Must come before the lookups below, or a trial that has run out would still count as a
        // role or skin in hand.
        account.EndOverdueTrials(work.Clock.Now);
        work.Pay(account, Goods.Cost(card.Type, (int)card.Id, 1));

        CSRspUseExperienceCard answer = new() { Id = card.Id };
        bool isForRole = card.Type == ITEMTYPE.RoleExperienceCard;
        // Only permanent ownership counts here, default skins included; a running trial goes on to
        // be lengthened. This also keeps LendSkin from turning the 0 of a permanent skin into an
        // end time.
        if (isForRole ? account.FindRole(card.TargetId) is not null : account.OwnsSkin(card.TargetId))
        {
            answer.Awards.Add(work.Grant(account, card.Awards));
        }
        else
        {
            answer.EndTime = isForRole ? LendRole(account, card, work.Clock.Now) : LendSkin(account, card, work.Clock.Now);
        }

        work.Report(account, Deed.UseCard, card.Id);
        request.Response.UseExperienceCard = answer;
    }

    private static long LendRole(Account account, ExperienceCardData card, long now)
    {
        RoleData? role = account.FindRoleOrTrial(card.TargetId);
        if (role is null)
        {
            role = Goods.NewRole(card.TargetId);
            account.TrialRoles.Add(role);
        }

        return role.ExperienceEndTime = Lengthen(role.ExperienceEndTime, card, now);
    }

    private static long LendSkin(Account account, ExperienceCardData card, long now)
    {
        // Skin ids start at the role's id times SkinsPerRole, so the division gives the role,
        // which must be owned or on trial. The card is already paid for here, but a refusal keeps
        // the work from being committed.
        Refuse.If(account.FindRoleOrTrial(card.TargetId / Goods.SkinsPerRole) is null);
        return account.Skins[card.TargetId] = Lengthen(account.Skins.GetValueOrDefault(card.TargetId), card, now);
    }

    /// <summary>
    /// With one day left, a three-day card ends the trial four days from now. A skin not yet held
    /// reads as 0, so the same card gives three days from now.
    /// </summary>
    private static long Lengthen(long end, ExperienceCardData card, long now) =>
        Math.Max(end, now) + (card.Days * ServerClock.SecondsPerDay);

    private static void Wear(HallRequest request)
    {
        CSReqDressExpression choice = request.Body.DressExpression.OrRefuse();
        CSDTExpression kind = request.Account.Wearables.Find(each => each.Type == choice.Type).OrRefuse();
        int count = choice.IdList.Count;
        // Expressions may number from none to MaxExpressions; any other kind needs exactly one, so
        // it cannot be taken off without a replacement.
        Refuse.Unless(choice.Type == ITEMTYPE.Expression ? count <= MaxExpressions : count == 1);
        // Intersect yields distinct ids, so this refuses repeated ids as well as unowned ones: 1,
        // 1, 2 gives two matches for a count of three.
        Refuse.Unless(choice.IdList.Intersect(kind.ExpressionList).Count() == count);

        kind.DressList.Clear();
        kind.DressList.Add(choice.IdList);
        request.Response.DressExpression = new CSRspDressExpression { Type = choice.Type, IdList = { choice.IdList } };
    }
}
