using Tussle.Battle.Entities;
using Tussle.Battle.Kernel;
using Tussle.Battle.Skills;
using Tussle.Core.Numerics;
using Tussle.Data.Tables;
using Tussle.Tools.Battles;

namespace Tussle.Tools.Tests.Battles;

/// <summary>Every role in one long fight, wearing every crystal between them.</summary>
public sealed class RoleBrawlTests
{
    private const int Frames = 3000;
    private const int CastIntervalFrames = 50;
    private const int HoldFrames = 15;
    private const uint FirstCrystal = 1001;
    private const int CrystalCount = 23;

    // Every role of the role table, so that a new one fights here without being named.
    private static readonly uint[] Roles = [.. new BattleTables().RoleList];

    [Fact]
    public void EveryRoleFightsAndCastsEverySlotAndASecondRunIsTheSame()
    {
        using LogCapture log = new();

        Brawl first = Fight();
        Brawl second = Fight();

        Assert.Equal(first.Hashes, second.Hashes);
        Assert.All(first.Casts, casts => Assert.Equal(0b111, casts));
        Assert.All(first.Damage, damage => Assert.InRange(damage, FixedMath.IntToFix(100), long.MaxValue));
        Assert.Equal(CrystalCount, first.CrystalKinds);
        Assert.Empty(log.Errors);

        // Deaths, summoned units and pools that still grow make a little garbage. An allocating shot or hit would be in most frames.
        Assert.InRange(second.LateFramesWithGarbage, 0, Frames / 3 / 10);
    }

    private static Brawl Fight()
    {
        GameCreateInfo info = CreateInfo();
        GameContext context = GameContext.Create(GameMode.Kill);
        LocalFrameSynchr synchr = new();
        synchr.Initialize(context, GameCommon.GetMsPerFrame(GameMode.Kill));
        context.Initialize(synchr, info);
        context.Start();

        Brawl brawl = new();
        List<BattlePlayer> players = context.PlayerMgr.PlayerList;
        for (int frame = 0; frame < Frames; frame++)
        {
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < players.Count; i++)
            {
                brawl.Casts[i] |= PressButtons(players[i].RoleEntity, frame);
            }

            synchr.Advance(2 * synchr.SecondPerFrame, maxStep: 1);
            brawl.LateFramesWithGarbage += frame >= 2 * Frames / 3 && GC.GetAllocatedBytesForCurrentThread() > allocated ? 1 : 0;
            brawl.Hashes[frame] = StateHash.Of(context);
        }

        brawl.Damage = [.. players.Select(player => player.Stat.TotalDamage)];
        brawl.CrystalKinds = players.SelectMany(player => player.UsingCrystals ?? []).DistinctBy(crystal => crystal.GetType()).Count();
        context.Stop();
        context.Uninitialize();
        synchr.Uninitialize();
        return brawl;
    }

    /// <summary>Computers steer, but hold no button, so each slot is also held in turn. Returns the bit of a slot that cast.</summary>
    private static int PressButtons(Entity? role, int frame)
    {
        int slot = frame / CastIntervalFrames % 3;
        int phase = frame % CastIntervalFrames;
        if (role?.Skill?.GetSkillBySlot(slot) is not { } skill || phase is not (0 or HoldFrames))
        {
            return 0;
        }

        bool wasReady = skill.State is SkillState.Ready or SkillState.Charge;
        if (phase == HoldFrames || skill.CtrlFlag.HasFlag(CtrlFlag.Press))
        {
            SkillInputType type = phase == 0 ? SkillInputType.Press : SkillInputType.Release;
            skill.ProcessInput(new SkillInput { Type = type, DirAxis = role.Transform2D.Direction / 2 });
        }

        return wasReady && skill.State is SkillState.Using or SkillState.Cooldown ? 1 << slot : 0;
    }

    private static GameCreateInfo CreateInfo()
    {
        GameCreateInfo info = ComputerBattle.CreateInfo(GameMode.Kill, battleId: 7);
        info.PlayerDatas.Clear();
        for (uint i = 0; i < Roles.Length; i++)
        {
            IEnumerable<int> worn = Enumerable.Range(0, CrystalCount).Where(n => n % Roles.Length == i);
            info.PlayerDatas.Add(new BattlePlayerData
            {
                ID = i + 1,
                CampId = 1 + (i % 2),
                IsComputer = true,
                AiLvl = 8,
                ValidRoles = [new Msg.RoleData { Id = Roles[i] }],
                CrystalPages = [new() { Crystals = [.. worn.Select(n => (FirstCrystal + (uint)n, 5u))] }],
            });
        }

        return info;
    }

    private sealed class Brawl
    {
        public ulong[] Hashes { get; } = new ulong[Frames];

        public int[] Casts { get; } = new int[Roles.Length];

        public long[] Damage { get; set; } = [];

        public int CrystalKinds { get; set; }

        public int LateFramesWithGarbage { get; set; }
    }
}
