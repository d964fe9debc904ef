/*
 * Tests how a player's role is chosen, changed, given bonuses and revived. The constructor adds
 * two roles to the default one, so a change shows in the entity's id or, for the tank, in its 200
 * health. Tests that need a special mode start the battle with it before spawning players, and
 * those that change options or the configuration also do so first. After that they change the
 * role, send a command or kill the player, and step the battle until the result can be seen.
 */
namespace Tussle.Battle.Tests.Kernel;

public sealed class RoleTests : IDisposable
{
    private const uint Tank = 102;
    private const uint Scout = 103;

    private readonly TestBattle _battle = new();

    public RoleTests()
    {
        _battle.DefineEntity(Tank, Coms.Role(maxHp: 200));
        _battle.DefineEntity(Scout, Coms.Role());
    }

    public void Dispose() => _battle.Dispose();

    /// <summary>
    /// The hit leaves 25 of 100 health. Keeping the state carries over the share, a quarter of 200,
    /// and not the amount; otherwise the new role starts full. The position is kept either way.
    /// </summary>
    [Theory]
    [InlineData(GameModeOption.ChangeRoleKeepState, 50)]
    [InlineData(GameModeOption.None, 200)]
    public void ANewRoleStandsWhereTheOldOneStood(GameModeOption option, double hp)
    {
        _battle.Start(new ModeWith(option));
        var player = _battle.SpawnPlayer(camp: 1, V(7, 9));
        var old = player.RoleEntity!;
        player.Hit(75);

        player.ChangeRole(Tank);

        Assert.True(old.Destroyed);
        Assert.Same(player.RoleEntity, player.CtrlEntity);
        Assert.Equal((V(7, 9), F(hp)), (player.RoleEntity!.Transform2D.Pos, player.RoleEntity.Hp()));
    }

    [Fact]
    public void ChangingRoleWhileDeadDoesNotShortenTheWait()
    {
        var player = _battle.SpawnPlayer(camp: 1, V(7, 9));
        player.Hit(100);
        Assert.False(player.CanChooseRole());
        // Right after the death no role can be chosen yet, so the test steps on to the point where
        // it can.
        _battle.StepUntil(player.CanChooseRole);

        player.ChangeRole(Tank);

        // 125 frames of 40 ms are the full 5000 ms wait, counted from after the change, and it is
        // the new role that comes back, with its 200 health.
        Assert.Equal(125, _battle.StepUntil(() => player.RoleEntity!.Unit!.IsAlive));
        Assert.Equal(F(200), player.RoleEntity!.Hp());
    }

    [Fact]
    public void ARoleWithoutARecordLeavesThePlayerWithoutAnEntityUntilTheNextRevival()
    {
        var player = _battle.SpawnPlayer(camp: 1, V(7, 9));

        // The id has no record, so no entity can be built. The player isn't left with it: the next
        // revival uses the role held before.
        player.ChangeRole(404);
        Assert.Null(player.CtrlEntity);

        player.Revive(V(7, 9), F(1));
        Assert.Equal(TestBattle.RoleId, player.CtrlEntity!.ResID);
    }

    [Fact]
    public void ARandomChangeAvoidsTheTeamsRolesAndKeepsTheOwnWhenNoneIsFree()
    {
        _battle.Info.CanChooseSameRole = false;
        var player = _battle.SpawnPlayer(camp: 1, V(5, 5));
        _battle.SpawnPlayer(camp: 1, V(7, 5), Tank);
        _battle.SpawnPlayer(camp: 2, V(9, 5), Scout);
        player.ValidRoles.AddRange([new RoleData { Id = Tank }, new RoleData { Id = Scout }]);

        // Tank is taken by a mate, while Scout is held by an enemy and stays free. That makes the
        // random result certain.
        player.RandomChangeValidRole();
        Assert.Equal(Scout, player.RoleId);

        player.RandomChangeRole([Tank, Scout]);
        // Of the two offered, Tank is the mate's and Scout is already the player's own, so nothing
        // is left to change to.
        Assert.Equal(Scout, player.RoleId);
    }

    // In a custom battle mates may share a role; a human's change is the human's alone, whoever holds that role.
    [Fact]
    public void AHumansChangeOfRoleLeavesTheComputerMatesRolesAlone()
    {
        _battle.Info.CanChooseSameRole = true;
        _battle.AddBornPoint(camp: 1, V(5, 5));
        var human = _battle.SpawnPlayer(camp: 1, V(5, 5));
        BattlePlayer[] mates =
        [
            _battle.SpawnPlayer(camp: 1, V(5, 5), Tank, isComputer: true),
            _battle.SpawnPlayer(camp: 1, V(5, 5), isComputer: true),
        ];
        uint[] everyRole = [TestBattle.RoleId, Tank, Scout];
        // Gives the mates a choice of roles too. If they could play just their own, they would
        // keep it whatever the human did, and the test would prove nothing.
        foreach (var player in mates.Append(human))
        {
            var owned = player.ValidRoles.Select(role => role.Id).ToList();
            player.ValidRoles.AddRange(everyRole.Except(owned).Select(id => new RoleData { Id = id }));
        }

        // Scout is held by nobody and Tank by the first mate, so both a free and a shared role are
        // tried.
        foreach (var roleId in new[] { Scout, Tank })
        {
            _battle.Send(human, new CommandChangeRole { RoleId = roleId });
            _battle.Step(25);
            Assert.Equal((roleId, Tank, TestBattle.RoleId), (human.RoleId, mates[0].RoleId, mates[1].RoleId));
        }
    }

    /// <summary>
    /// Owned gives the player's own Tank. All adds the default role, but not Scout, which is
    /// defined and nothing more. Fixed takes the map's list instead, without the player's Tank and
    /// without 404, which has no record.
    /// </summary>
    [Theory]
    [InlineData(RoleListType.Owned, new uint[] { Tank })]
    [InlineData(RoleListType.All, new uint[] { TestBattle.RoleId, Tank })]
    [InlineData(RoleListType.Fixed, new uint[] { TestBattle.RoleId })]
    public void TheMapDecidesWhichRolesArePlayable(RoleListType listType, uint[] expected)
    {
        _battle.Map.ModifyOption = true;
        _battle.Map.Option = new GameOptions { RoleListType = listType, RoleList = [404, TestBattle.RoleId] };
        _battle.AddPlayer(camp: 1, Tank);

        Assert.Equal(expected, _battle.Player(1).ValidRoles.Select(role => role.Id));
    }

    /// <summary>
    /// The health fits 100 plus 10 for the skin, 10 for the computer level and 6 for the guild,
    /// with a custom battle leaving out 10 of that. Level 12 counts as 10, at 0.01 each, and guild
    /// level 3 gives 3 * 0.02. The second guild value, 99, has no entry in the configuration and
    /// adds nothing.
    /// </summary>
    [Theory]
    [InlineData(PVPMODE.ModeMain, 126)]
    [InlineData(PVPMODE.Custom, 116)]
    public void SkinLevelGuildAndComputerBonusesAddUp(PVPMODE pvpMode, double maxHp)
    {
        BattleHost.Tables = new BonusTables();
        _battle.Info.PvpMode = pvpMode;
        _battle.Config.AiLvlToHpAttr = F(0.01);
        // Keeps the computer's level out of the defence, so that the 0.92 below comes from the
        // tables alone: 300 and 500 together take off 0.08.
        _battle.Config.AiLvlToDefAttr = 0;
        _battle.Config.CorpsAttrs = [new CorpsAttrItem { Attr = AttrType.MaxHp, Ratio = F(0.02) }];
        var data = _battle.AddPlayer(camp: 1, isComputer: true);
        data.AiLvl = 12;
        data.CorpsAttrs = [3, 99];

        var player = _battle.Player(1);
        player.Revive(V(5, 5), F(1));

        Assert.Equal(F(maxHp), player.RoleEntity!.Hp());
        Assert.Equal(F(0.92), player.RoleEntity!.Attr.GetAttrValue(AttrType.DamageSufferRatio));
    }

    [Fact]
    public void APlayerRevivesWhereTheGhostHasWalked()
    {
        _battle.Config.PlayerGhostResId = _battle.DefineEntity(Coms.Dummy());
        _battle.Start(new ModeWith(GameModeOption.EnableGhost));
        var player = _battle.SpawnPlayer(camp: 1, V(5, 5));
        player.Hit(100);
        // The ghost doesn't appear in the instant of death, so wait for it before steering.
        _battle.StepUntil(() => player.TmpCtrlEntity is not null);

        player.MoveDirection = Vector2d.Up;
        _battle.Step(10);
        // Stops the ghost, as it would otherwise walk on until the revival. Ten frames are 0.4 s
        // and take it 2 units up, to (5, 7).
        player.MoveDirection = Vector2d.Zero;
        _battle.StepUntil(() => player.CtrlEntity == player.RoleEntity);

        Assert.Equal(V(5, 7), player.RoleEntity!.Transform2D.Pos);
        Assert.Null(player.TmpCtrlEntity);
    }

    private sealed class ModeWith(GameModeOption option) : GameContext
    {
        public override GameModeOption ModeOption => option;
    }

    private sealed class BonusTables : HeadlessBattleTables
    {
        public override SkinData GetSkinData(uint skinId) => new() { AttrInc = { new SkinAttrInc { Type = 1, Value = 1000 } } };

        public override CrystalWholeLvlData GetGenLvData(uint level) => new() { LvlAttrs = { 0, 300 } };

        public override RoleLvlData GetRoleLvData(uint level) => new() { DefCoefficient = 500 };
    }
}
