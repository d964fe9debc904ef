/*
 * Checks how guide conditions judge player state. One test reads stored JSON records, and the
 * others build a condition in code through Check; both ways end in Condition.DoCheck. The
 * conditions take their facts from shared singletons such as TaskMgr and RuneDataMgr, so a test
 * has to set that state before it checks.
 */
using Tussle.Client.Guide;
using Tussle.Data.Player;
using Tussle.Data.Roles;
using Tussle.Data.Runes;
using Tussle.Data.Tasks;
using static Tussle.Client.Tests.Guide.GuideRecords;
using TaskInfo = Tussle.Data.Tasks.TaskInfo;

namespace Tussle.Client.Tests.Guide;

public sealed class ConditionTests : DataTest
{
    /// <summary>
    /// "_t" picks the condition class, "_v" holds its settings as JSON inside a string, and "True":
    /// false turns the result round. An empty CondAll passes and an empty CondAny fails. Records
    /// with a missing or unknown type pass even with "True": false, while GcSeq fails.
    /// </summary>
    public static TheoryData<string, bool> Records => new()
    {
        { """{"_t": "CondAll", "_v": "{\"Res\": []}"}""", true },
        { """{"_t": "CondAll", "True": false, "_v": "{\"Res\": []}"}""", false },
        { """{"_t": "CondAny", "_v": "{\"Res\": []}"}""", false },
        { """{"_t": "CondAny", "True": false, "_v": "{\"Res\": []}"}""", true },
        { """{"True": false}""", true },
        { """{"_t": "CondNoSuchThing", "True": false}""", true },
        { """{"_t": "GcSeq", "_v": "{}"}""", false },
        { """{"_t": "CondGameState", "_v": "{\"StateName\": \"NoSuchState\"}"}""", false },
        { """{"_t": "CondGameState", "_v": "{\"StateName\": \"HallMainState\"}"}""", false },
        { """{"_t": "CondGameState", "True": false, "_v": "{\"StateName\": \"GcSeq\"}"}""", true },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void StoredRecordsPassAsTheirClassAndTheirTrueSay(string stored, bool passes) =>
        Assert.Equal(passes, Condition.DoCheck(Json.Read<ConditionRes>(stored)));

    /// <summary>
    /// Registering or dropping a condition changes this count, so the number must move with the
    /// table.
    /// </summary>
    [Fact]
    public void TheRegistryHoldsTheTenConditions() => Assert.Equal(10, Condition.CondTable.Count);

    [Fact]
    public void AnAttributeBeyondThirtyTwoBitsNeverEqualsTheNumber()
    {
        // The cast makes the sum 64-bit, giving 2147483653; in plain int the constant would
        // overflow and not compile.
        SelfPlayerInfo.Instance.SetAttrValue(PlayerAttrType.Money, (long)int.MaxValue + 1 + 5);
        Assert.False(Check<CondPlayerAttrValue, CondPlayerAttrValueMeta>(meta => (meta.Attr, meta.Opt, meta.Val) = (PlayerAttrType.Money, ComparisonOperator.Equal, 5)));
        // Passes only at full width: clamped to int.MaxValue the value would be equal, and cut to
        // 32 bits it would be negative.
        Assert.True(Check<CondPlayerAttrValue, CondPlayerAttrValueMeta>(meta => (meta.Attr, meta.Opt, meta.Val) = (PlayerAttrType.Money, ComparisonOperator.Greater, int.MaxValue)));
        Assert.False(Check<CondPlayerAttrValue, CondPlayerAttrValueMeta>(meta => (meta.Attr, meta.Opt) = (PlayerAttrType.Money, (ComparisonOperator)7)));
    }

    [Fact]
    public void AFullRunePageHasNoFreeSlot()
    {
        RuneDataMgr runes = RuneDataMgr.Instance;
        runes.RuneList.Add(new RuneData(1003));
        // One rune in one place leaves nothing free.
        runes.PlaceCount = 1;
        Assert.False(Check<CondCrystalState, CondCrystalStateMeta>(meta => meta.Mask = CrystalStateMask.HasFreeSlot));
        Assert.True(Check<CondCrystalState, CondCrystalStateMeta>(meta => meta.Mask = CrystalStateMask.HasCrystal));
        // An empty mask asks for nothing, so it passes.
        Assert.True(Check<CondCrystalState, CondCrystalStateMeta>(meta => meta.Mask = 0));
    }

    [Fact]
    public void TheTaskListMatchesAnyTaskInTheAskedState()
    {
        TaskMgr tasks = TaskMgr.Instance;
        // Has to run before the tasks below are added.
        Assert.True(Check<CondTaskState, CondTaskStateMeta>(meta => meta.Flag = CheckFlag.NotExist));

        tasks.TaskList.Add(Task(1, progress: 0, got: false));
        tasks.TaskList.Add(Task(2, progress: 3, got: true));
        Assert.True(Check<CondTaskState, CondTaskStateMeta>(meta => meta.Flag = CheckFlag.Got));
        // Task 2 has reached 3 of 3 but is already got, so it no longer counts as Finish.
        Assert.False(Check<CondTaskState, CondTaskStateMeta>(meta => meta.Flag = CheckFlag.Finish));
        Assert.True(Check<CondTaskState, CondTaskStateMeta>(meta => (meta.TaskId, meta.Flag) = (1, CheckFlag.Unfinish)));
        Assert.True(Check<CondTaskState, CondTaskStateMeta>(meta => (meta.TaskId, meta.Flag) = (9, CheckFlag.NotExist)));

        // Takes out task 1, the one unfinished task.
        tasks.TaskList.RemoveAt(0);
        Assert.False(Check<CondTaskState, CondTaskStateMeta>(meta => meta.Flag = CheckFlag.Unfinish));
    }

    [Fact]
    public void AnOwnedRolePasses_AndAnActivityThatIsNotKnownCountsAsNotExisting()
    {
        RoleDataMgr.Instance.ValidRoles.Add(101);
        Assert.True(Check<CondRoleState, CondRoleStateMeta>(meta => meta.RoleId = 101));
        Assert.False(Check<CondRoleState, CondRoleStateMeta>(meta => meta.RoleId = 102));

        // One matching flag is enough: NotExist carries this check, and the pair below holds no
        // match.
        Assert.True(Check<CondActivityState, CondActivityStateMeta>(meta => (meta.GroupId, meta.ActId, meta.Flag) = (999, 1, CheckFlag.NotExist | CheckFlag.Got)));
        Assert.False(Check<CondActivityState, CondActivityStateMeta>(meta => (meta.GroupId, meta.ActId, meta.Flag) = (999, 1, CheckFlag.Unfinish | CheckFlag.Finish)));
    }

    /// <summary>
    /// Nothing ties TCond to TMeta here, so the caller must pair them rightly.
    /// </summary>
    private static bool Check<TCond, TMeta>(Action<TMeta> set)
        where TMeta : class => Condition.DoCheck(Cond<TCond, TMeta>(set));

    /// <summary>
    /// The target is 3, so progress 3 completes the task.
    /// </summary>
    private static TaskInfo Task(uint id, int progress, bool got) =>
        new(new TaskData { Id = id, Cond = new Msg.Cond { Para = { 3 } } }) { CurProg = progress, IsGot = got };
}
