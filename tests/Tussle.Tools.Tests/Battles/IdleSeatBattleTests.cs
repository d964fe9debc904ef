using Tussle.Battle.Kernel;
using Tussle.Core.Numerics;
using Tussle.Data.Tables;
using Tussle.Tools.Battles;

namespace Tussle.Tools.Tests.Battles;

/// <summary>
/// A custom battle of a newcomer and two computers against three computers, all at the newcomer's level, with the newcomer
/// never touching a key. The side with the idle seat loses most such battles, being a player short; its computers must still
/// fight and walk as the three opposite do, and not wait at home for the human or stand by it.
/// </summary>
public sealed class IdleSeatBattleTests
{
    private const int NewcomersLevel = 0;
    private const uint BattleId = 12;

    /// <summary>
    /// Beside an idle human a computer dies more often and so stands at home longer, but a third of what the computers
    /// opposite do is far below anything it did in the battles measured (half of their damage, half of their walk).
    /// </summary>
    private const int MaxShortfall = 3;

    /// <summary>Knockout, Tug of War, Hen Rush and Flag Grab.</summary>
    public static TheoryData<GameMode> Modes => [GameMode.HitBack, GameMode.TwoWayEscort, GameMode.RobHens, GameMode.Flag];

    [Theory]
    [MemberData(nameof(Modes))]
    public void TheComputersBesideAnIdleHumanFightAndWalkAsThoseOppositeDo(GameMode mode)
    {
        BattleHost.Tables = new BattleTables();
        GameCreateInfo info = ComputerBattle.CreateInfo(mode, BattleId);
        info.PvpMode = Msg.PVPMODE.Custom;
        info.PlayerDatas.ForEach(player => player.AiLvl = NewcomersLevel);
        info.PlayerDatas[0].IsComputer = false;

        using HeadlessBattle battle = new(info, new LocalFrameSynchr());
        Dictionary<BattlePlayer, Walk> walks = [];
        while (!battle.Context.Finished)
        {
            battle.Synchr.Advance(2 * battle.Synchr.SecondPerFrame, maxStep: 1);
            battle.Context.PlayerMgr.PlayerList.ForEach(player => Track(player, walks));
        }

        List<BattlePlayer> players = battle.Context.PlayerMgr.PlayerList;
        BattlePlayer human = players.Single(player => !player.IsComputer);
        BattlePlayer[] mates = [.. players.Where(player => player.IsComputer && player.CampId == human.CampId)];
        BattlePlayer[] opposite = [.. players.Where(player => player.CampId != human.CampId)];
        Assert.Equal((2, 3), (mates.Length, opposite.Length));

        double oppositeDamage = opposite.Average(player => player.Stat.TotalDamage);
        double oppositeWalk = opposite.Average(player => walks[player].Distance);
        Assert.All(mates, mate =>
        {
            Walk walk = walks[mate];
            Assert.True(
                mate.Stat.TotalDamage * MaxShortfall > oppositeDamage,
                $"{mate.UserName} dealt {mate.Stat.TotalDamage}, those opposite {oppositeDamage}.");
            Assert.True(
                walk.Distance * MaxShortfall > oppositeWalk,
                $"{mate.UserName} walked {walk.Distance}, those opposite {oppositeWalk}.");
            Assert.True(
                walk.HomeFrames * 2 < walk.Frames,
                $"{mate.UserName} stood at home {walk.HomeFrames} of {walk.Frames} frames.");
        });
    }

    /// <summary>A revival moves the unit at once, which is no walk.</summary>
    private static void Track(BattlePlayer player, Dictionary<BattlePlayer, Walk> walks)
    {
        if (player.RoleEntity is not { Unit.IsAlive: true } role)
        {
            return;
        }

        Vector2d pos = role.Transform2D.Pos;
        Walk walk = walks.GetValueOrDefault(player) ?? (walks[player] = new Walk { Last = pos });
        long step = walk.Last.Distance(pos);
        walk.Distance += step < FixedMath.One ? step : 0;
        walk.Last = pos;
        walk.Frames++;
        walk.HomeFrames += player.Context.Map.IsInBornPoint(role) ? 1 : 0;
    }

    private sealed class Walk
    {
        public Vector2d Last { get; set; }

        public long Distance { get; set; }

        public int Frames { get; set; }

        public int HomeFrames { get; set; }
    }
}
