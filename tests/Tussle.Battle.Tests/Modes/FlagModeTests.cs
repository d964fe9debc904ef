/*
 * Tests a mode in which each camp steals the other's flag and carries it to its own base. The
 * constructor places the two bases, each bound to the same kind of flag, before the battle starts.
 * Put moves a player onto a base or a flag, where touching is enough to take, return or deliver
 * it. The last tests leave the player to the computer and check where it goes.
 */
using Msg;

namespace Tussle.Battle.Tests.Modes;

public sealed class FlagModeTests : ObjectiveTest<FlagModeContext>
{
    private static readonly Vector2d FirstBase = V(5, 24);
    private static readonly Vector2d SecondBase = V(25, 24);
    private static readonly Vector2d Midfield = V(15, 24);

    public FlagModeTests()
        : base(GameMode.Flag)
    {
        // The flag and the base are triggers that listen for units, so players set them off
        // without being blocked.
        var trigger = Coms.Circle(0.5, PhysicsLayer.MapObj, listensTo: PhysicsLayer.Unit, flag: ColliderFlag.Trigger);
        var carryItem = Coms.Of<ComCarryItem>(new ResCarryItem { Flag = CarryItemFlag.EnemyCampCarry });
        var flag = Battle.DefineEntity(Coms.Transform(), trigger, carryItem, Coms.Of<ComFlag>());
        var flagBase = Battle.DefineEntity(Coms.Transform(), trigger, Coms.Of<ComFlagBase>(new ResMetaFlagBase { FlagId = flag }));

        Place(flagBase, FirstBase, camp: 1);
        Place(flagBase, SecondBase, camp: 2);
    }

    /// <summary>
    /// The runner reaches home with the enemy flag twice. The first time the own flag is with the
    /// thief, and killing him only drops it at midfield, so the score stays 0. Touching it there
    /// sends it straight back to its base, and the next visit home scores and returns the enemy
    /// flag too.
    /// </summary>
    [Fact]
    public void NothingIsDeliveredUntilTheOwnFlagIsBack()
    {
        var players = Start(1, 2);
        var (runner, thief) = (players[0], players[1]);
        Put(thief, FirstBase);
        Put(thief, Midfield);
        Put(runner, SecondBase);
        Put(runner, FirstBase);
        Assert.Equal((runner.RoleEntity, 0), (Mode.GetFlag(2)!.DirectOwner, Mode.GetCampScore(1)));

        Kill(thief, by: runner);
        Assert.Equal((Midfield, 0), (Mode.GetFlag(1)!.Transform2D.Pos, Mode.GetCampScore(1)));
        Assert.Equal((1, 1), (runner.Stat.ModeStat.Flag_KillCnt, runner.Stat.GetStatValue(CONDTYPE.FlagKill)));

        Put(runner, Midfield);
        Assert.Equal((true, 1), (Mode.GetFlagBase(1)!.IsFlagInBase, runner.Stat.GetStatValue(CONDTYPE.BackFlag)));

        Put(runner, FirstBase);
        Assert.Equal((1, true), (Mode.GetCampScore(1), Mode.GetFlagBase(2)!.IsFlagInBase));
    }

    [Fact]
    public void TheThirdDeliveryEndsTheBattleInThatFrame()
    {
        var runner = Start(1, 2)[1];
        var deliveryFrames = new List<int>();
        Mode.PlayerScoreCallback += _ => deliveryFrames.Add(Battle.Frame);

        for (var i = 0; i < 3; i++)
        {
            Put(runner, FirstBase);
            Put(runner, SecondBase);
        }

        // The third delivery falls in the current frame, so the battle ended without stepping
        // another.
        Assert.Equal((true, 2u, Battle.Frame), (Mode.Finished, Mode.GetWinCamp(), deliveryFrames[2]));
        Assert.Equal([0u, 3u], CampValues);
    }

    /// <summary>
    /// The buff comes at 2 s. At 4 s the score is still level, so the 3 s of extra time are played,
    /// and the battle ends at 7 s without a winner.
    /// </summary>
    [Fact]
    public void TheKeyTimeBuffsEverybodyAndALevelScorePlaysOn()
    {
        Battle.Config.FlagMode = new FlagModeConfig { KeyTimeSec = 2, ExtraTimeSec = 3, KeyTimeBuffId = 50 };
        Battle.DefineBuff(50, Effect.Level(0));
        Battle.Map.GameTimeSec = 4;
        var role = Start(1, 2)[1].RoleEntity!;

        Battle.StepUntil(() => role.Buff.HasBuff(50));
        Assert.Equal(2000, Battle.Synchr.CurrentTimeMs);

        Battle.StepUntil(() => Mode.Finished);
        Assert.Equal((7000, true, 0u), (Battle.Synchr.CurrentTimeMs, Mode.IsOverTime, Mode.GetWinCamp()));
    }

    [Fact]
    public void AComputerWithTheEnemyFlagBringsItHomeWhileItsOwnFlagIsThere()
    {
        Start(1);
        var computer = Battle.SpawnPlayer(camp: 1, SecondBase, isComputer: true);
        computer.ExtraAiLvl = 10;
        Battle.StepUntil(() => Mode.GetFlag(2)!.DirectOwner == computer.RoleEntity);

        // This wait is the check itself: the computer has 1500 frames, 60 s, to get home.
        Battle.StepUntil(() => Mode.GetCampScore(1) == 1, maxFrames: 1500);
    }

    /// <summary>
    /// Both flags are taken, so the computer cannot deliver and either hunts or goes home. With 100
    /// against 50 it hunts. With 40 against 20 it goes home, though it still has twice the thief's
    /// health, so a lead alone does not decide it.
    /// </summary>
    [Theory]
    [InlineData(100, 50, true)]
    [InlineData(40, 20, false)]
    public void AComputerWithTheEnemyFlagHuntsTheThiefOfItsOwnOnlyWhenItIsTheHealthier(int ownHp, int thiefHp, bool hunts)
    {
        var thief = Start(1, 2)[1];
        Put(thief, FirstBase);
        Put(thief, FarAway);
        thief.Hit(100 - thiefHp);
        var computer = Battle.SpawnPlayer(camp: 1, SecondBase, isComputer: true);
        computer.ExtraAiLvl = 10;
        computer.Hit(100 - ownHp);
        Battle.StepUntil(() => Mode.GetFlag(2)!.DirectOwner == computer.RoleEntity);

        Battle.StepMs(4000);

        var pos = computer.RoleEntity!.Transform2D.Pos;
        // After 4 s the nearer of the two places, the thief's or the home base, tells which way it
        // went.
        Assert.Equal(hunts, pos.Distance(FarAway) < pos.Distance(FirstBase));
    }
}
