namespace Tussle.Battle.Tests.Maps;

/// <summary>
/// With the shipped settings, on Showdown's and Football's first maps: a player who comes back to life stands in its born
/// point shielded from enemies who wait there, for the protection's time or until it steps out.
/// </summary>
public sealed class RevivalProtectionTests : MapTest
{
    // Shipped roles: the test's own role, which the content stands behind, is no real hero.
    private const uint Porter = 102;
    private const uint Juggler = 109;

    public static TheoryData<uint> Maps => [1001, 401];

    private uint ProtectionId => Battle.Config.PlayerReviveBuffId;

    private int ProtectionMs => ResMetaManager<BuffRes>.Instance.GetRes(ProtectionId)!.Acts[0].LifeTimeMs;

    [Theory]
    [MemberData(nameof(Maps))]
    public void ARevivedPlayerAtHomeTakesNoHarmUntilItsProtectionRunsOut(uint mapId)
    {
        var (player, enemy) = ReviveAmongEnemies(mapId);
        var role = player.RoleEntity!;
        Assert.True(Map.IsInSelfBornPoint(role));

        // The jump from where it fell into the born point strips nothing: the enemy's blows land on nothing for the whole time.
        var revivedAtMs = Battle.Context.FrameSynchr.CurrentTimeMs;
        var blows = 0;
        while (Battle.Context.FrameSynchr.CurrentTimeMs - revivedAtMs < ProtectionMs - Battle.Synchr.MsPerFrame)
        {
            Assert.Equal(0, role.Hit(1_000, enemy.RoleEntity));
            Battle.Step();
            blows++;
        }

        Assert.True(blows * Battle.Synchr.MsPerFrame >= 4_000, $"The protection lasted {blows} frames.");
        Battle.Step(2);
        Assert.False(role.Buff.HasBuff(ProtectionId));
        Assert.NotEqual(0, role.Hit(1, enemy.RoleEntity));
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void SteppingOutOfTheBornPointEndsTheProtection(uint mapId)
    {
        var (player, enemy) = ReviveAmongEnemies(mapId);
        var role = player.RoleEntity!;

        // Both maps' first camp comes in on the left, facing the field. The protection ends as the hero's body clears the
        // born point, a few frames after its feet, and long before its time would be up.
        var revivedAtMs = Battle.Context.FrameSynchr.CurrentTimeMs;
        Battle.Send(player, new CommandMove { Dir = Vector2d.Right });
        Battle.StepUntil(() => !Map.IsInSelfBornPoint(role), maxFrames: 100);
        Battle.StepUntil(() => !role.Buff.HasBuff(ProtectionId), maxFrames: 10);

        Assert.InRange(Battle.Context.FrameSynchr.CurrentTimeMs - revivedAtMs, 0, ProtectionMs / 2);
        Assert.NotEqual(0, role.Hit(1, enemy.RoleEntity));
    }

    // Roles change only at home and just after a revival: a player who takes the chance keeps what was left of its protection,
    // rather than standing open at once among the enemies who wait there. A change gives no fresh protection.
    [Theory]
    [MemberData(nameof(Maps))]
    public void ARoleChangedAtHomeKeepsWhatWasLeftOfTheProtection(uint mapId)
    {
        var (player, enemy) = ReviveAmongEnemies(mapId);
        Battle.StepMs(ProtectionMs / 2);
        Assert.True(player.CanChooseRole());

        var other = player.RoleId == Porter ? Juggler : Porter;
        player.ChangeRole(other);
        Battle.Step();
        var role = player.RoleEntity!;

        Assert.Equal(other, role.ResID);
        Assert.Equal(0, role.Hit(1_000, enemy.RoleEntity));
        Assert.InRange(role.Buff.GetBuff(ProtectionId)!.LeftTimeMs, 1, ProtectionMs - (ProtectionMs / 2));
        Battle.StepMs((ProtectionMs / 2) + (2 * Battle.Synchr.MsPerFrame));
        Assert.False(role.Buff.HasBuff(ProtectionId));
        Assert.NotEqual(0, role.Hit(1, enemy.RoleEntity));
    }

    /// <summary>Both come in, the player falls to the enemy, and comes back at home with the enemy standing beside it.</summary>
    private (BattlePlayer Player, BattlePlayer Enemy) ReviveAmongEnemies(uint mapId)
    {
        Battle.UseContent(mapId, reviveProtection: true);
        Battle.AddPlayer(camp: 1, Porter).ValidRoles.Add(new Msg.RoleData { Id = Juggler });
        Battle.AddPlayer(camp: 2, Porter);
        Battle.Info.ValidRoles.Add(Juggler);
        var player = Battle.Player(1);
        var enemy = Battle.Player(2);
        Battle.StepUntil(() => player.RoleEntity is not null && enemy.RoleEntity is not null);
        Battle.StepUntil(() => Map.GetBornPoint(1) is not { Locked: true }, maxFrames: 4000);

        player.RoleEntity!.Buff.RemoveBuff(ProtectionId);
        player.Hit(100_000, enemy);
        Battle.StepUntil(() => player.RoleEntity!.Unit!.IsAlive, maxFrames: 4000);
        Assert.True(player.RoleEntity!.Buff.HasBuff(ProtectionId));
        enemy.RoleEntity!.Transform2D.Pos = player.RoleEntity.Transform2D.Pos + V(1, 0);
        return (player, enemy);
    }
}
