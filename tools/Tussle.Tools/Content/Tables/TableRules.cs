/*
 * Tests the values of a filled table against fixed demands. For each record that TableWalker
 * yields, Check joins the rules for its type from RulesFor with the date rules for its text
 * fields, and passes on only those that do not hold. A Rule carries its result already worked out,
 * so Check merely filters and adds the path. One record can break several rules, and each is
 * reported.
 */
using System.Globalization;
using Google.Protobuf;
using Google.Protobuf.Reflection;
using Msg;

namespace Tussle.Tools.Content;

/// <summary>What the game takes for granted about a table's values, and would silently get wrong otherwise.</summary>
internal static class TableRules
{
    /// <summary>
    /// Keeps role ids and skin ids apart. A role id must lie below this number and its default
    /// skin, the id times 100, must reach it: 100 fails as 10000 is too low, 101 passes with 10100,
    /// and 10000 is the last that fits.
    /// </summary>
    private const int FirstSkinId = 10001;
    /// <summary>
    /// Inclusive, and used for both the test and its message, so the two stay in step.
    /// </summary>
    private const int LastTitleId = 29;

    /// <summary>Each broken rule with the path of its field.</summary>
    public static IEnumerable<(string Field, string Problem)> Check(IMessage table) =>
        from entry in TableWalker.Walk(table)
        from rule in RulesFor(entry.Record).Concat(DateRules(entry.Record))
        where !rule.Holds
        select (entry.Path + rule.Field, rule.Demand);

    /// <summary>
    /// Rules that compare rows, such as rising levels, sit on the message of the whole table and
    /// are reported at "Datas"; rules on a single row sit on the row's message and so get its path.
    /// A missing Cond or an empty Para breaks the rule on a battle stage task's Unit, since no Unit
    /// of 1 or more fits a target of null or 0. An empty list of Consumes likewise breaks the
    /// lottery rule, while a shop without tab 7 passes.
    /// </summary>
    private static IEnumerable<Rule> RulesFor(IMessage record) => record switch
    {
        CommonInfo common =>
        [
            Positive(nameof(common.UsrNameMaxLen), common.UsrNameMaxLen),
            Positive(nameof(common.RelationReqMaxNum), common.RelationReqMaxNum),
            Positive(nameof(common.MoneyAccumulateMaxTime), common.MoneyAccumulateMaxTime),
            Positive(nameof(common.RefreshBattleStageTaskInterval), common.RefreshBattleStageTaskInterval),
            NotEmpty(nameof(common.EscapeConsumes), common.EscapeConsumes),
            NotEmpty(nameof(common.PveConsumes), common.PveConsumes),
        ],
        CupInfo dans =>
        [
            new("Datas", dans.Datas.Index().All(dan => dan.Item.Cup == dan.Index + 1), "Cup must count 1, 2, 3, ..."),
            new("Datas", dans.Datas is [] or [{ Score: 0 }, ..], "the first Score must be 0"),
            Rising(nameof(CupData.Score), dans.Datas.Select(dan => dan.Score)),
        ],
        CupData dan =>
        [
            Positive(nameof(dan.MoneyAccumulateUnitTime), dan.MoneyAccumulateUnitTime),
            Positive(nameof(dan.MoneyAccumulateUnitMoney), dan.MoneyAccumulateUnitMoney),
        ],
        MapRandInfo maps => [NotEmpty(nameof(maps.Datas), maps.Datas)],
        RoleLvlInfo levels => [Rising(nameof(RoleLvlData.Lvl), levels.Datas.Select(level => level.Lvl))],
        CrystalWholeLvlInfo levels => [Rising(nameof(CrystalWholeLvlData.Lvl), levels.Datas.Select(level => level.Lvl))],
        ShopInfo shop =>
        [
            new("Datas", shop.Datas.All(row => row.Tab is >= 1 and <= 8), "Tab must be 1 to 8"),
            new("Datas", shop.Datas.FirstOrDefault(row => row.Tab == 7) is null or { Type: GOODSTYPE.StreakFail }, "tab 7 must begin with GOODSTYPE_STREAK_FAIL"),
        ],
        BattleStageLvlInfo levels => [Rising(nameof(BattleStageLvlData.Lvl), levels.Datas.Select(level => level.Lvl))],
        BattleStageTaskData task =>
        [
            new(nameof(task.Unit), task.Unit >= 1 && task.Unit <= task.Cond?.Para.FirstOrDefault(), "must be 1 to the target"),
        ],
        ChargeData charge => [new(nameof(charge.Cup), charge.Cup == 0 || charge.Type == CHARGE_TYPE.CupPackage, "is for dan gifts only")],
        LotteryConsume draw =>
        [
            new(nameof(draw.Consumes), draw.Consumes.FirstOrDefault()?.Type == ITEMTYPE.LotteryTicket, "must begin with LOTTERY_TICKET"),
        ],
        EscapeRankData range => [NotEmpty(nameof(range.Awards), range.Awards)],
        PveRankData range => [NotEmpty(nameof(range.Awards), range.Awards)],
        Role role => [new(nameof(role.Id), role.Id < FirstSkinId && role.Id * 100 >= FirstSkinId, "must be 101 to 10000")],
        TitleData title => [new(nameof(title.Id), title.Id is >= 1 and <= LastTitleId, $"must be 1 to {LastTitleId}")],
        TaskData task => [Counted(nameof(task.Unit), task.Unit, task.Cond)],
        ActivityData task => [Counted(nameof(task.Unit), task.Unit, task.Cond)],
        AchievementData achievement => [Counted(nameof(achievement.Unit), achievement.Unit, achievement.Cond)],
        AchievementAwardInfo stages => [Distinct(nameof(AchievementAwardData.Star), stages.Datas.Select(stage => stage.Star))],
        Award award => [NotEmpty(nameof(award.Para), award.Para)],
        Consume price => [NotEmpty(nameof(price.Para), price.Para)],
        Cond condition => [NotEmpty(nameof(condition.Para), condition.Para)],
        _ => [],
    };

    /// <summary>The game reads a date that it cannot parse as "now", so every text field named "...Time" is tried here.</summary>
    private static IEnumerable<Rule> DateRules(IMessage record) =>
        from field in record.Descriptor.Fields.InFieldNumberOrder()
        where field.FieldType == FieldType.String && field.Name.EndsWith("Time")
        select DateRule(record, field.Name, (string)field.Accessor.GetValue(record));

    /// <summary>
    /// The order of the arms matters. CommonInfo comes first, so its dates may not be empty, and
    /// new-player and returning-player groups hold a number of days, where "0.5" passes but "-1"
    /// and an empty text fail. Elsewhere an empty text counts as no date and passes, except in the
    /// other activity groups, where Utility.TryParseDate judges it like any text.
    /// </summary>
    private static Rule DateRule(IMessage record, string field, string text) => record switch
    {
        CommonInfo => new(
            field,
            DateOnly.TryParseExact(text, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out _),
            $"'{text}' is no day like 2026-01-31"),
        ActivityGroupData { Type: ACTIVITYTYPE.NewPlayer or ACTIVITYTYPE.PlayerReturn } => new(
            field,
            double.TryParse(text, CultureInfo.InvariantCulture, out double days) && days >= 0,
            $"'{text}' is no day number"),
        not ActivityGroupData when text.Length == 0 => new(field, true, ""),
        _ => new(field, Utility.TryParseDate(text, out _), $"'{text}' is no date like 2026-01-31 18:00:00"),
    };

    /// <summary>
    /// The value is unsigned, so only 0 fails, which is also what a number left out of the source
    /// reads as.
    /// </summary>
    private static Rule Positive(string field, uint value) => new(field, value > 0, "must be above 0");

    /// <summary>Progress is shown divided by the unit, so a unit above the target would show a goal of 0.</summary>
    private static Rule Counted(string field, uint unit, Cond? condition) =>
        new(field, unit >= 1 && condition is { Para: [int target, ..] } && unit <= target, "must be 1 to the target");

    /// <summary>
    /// Compares counts: stars 3, 6, 6 are three values but two distinct ones, so the rule fails. It
    /// names the column, not the rows that clash.
    /// </summary>
    private static Rule Distinct(string column, IEnumerable<uint> values) =>
        new("Datas", values.Count() == values.Distinct().Count(), $"no two rows may have the same {column}");

    /// <summary>
    /// For Para this guards the first parameter, which Counted and TableReferences read as the
    /// target or the id.
    /// </summary>
    private static Rule NotEmpty<T>(string field, ICollection<T> list) => new(field, list.Count > 0, "must not be empty");

    /// <summary>
    /// Strictly rising, with gaps allowed: 1, 5, 9 holds. 1, 2, 2 fails because Distinct shortens
    /// it, and 1, 3, 2 because Order rearranges it. An empty table holds.
    /// </summary>
    private static Rule Rising(string column, IEnumerable<uint> values) =>
        new("Datas", values.SequenceEqual(values.Distinct().Order()), $"{column} must rise from row to row");

    /// <summary>
    /// Field is relative to the record, and Check puts the record's path straight in front of it
    /// with no separator. Demand is written to follow the field's name, and is built even when the
    /// rule holds.
    /// </summary>
    private readonly record struct Rule(string Field, bool Holds, string Demand);
}
