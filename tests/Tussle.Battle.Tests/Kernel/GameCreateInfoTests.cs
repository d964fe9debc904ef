/*
 * Checks how login data or an offline setup becomes the list of players for a battle: computer
 * levels, roles, skins, crystal pages and seats. The tests build their input with Human and Robot,
 * call a factory of GameCreateInfo and compare PlayerDatas, whose order is by player index and not
 * by login order. The constructor sets BattleHost.Tables, so the two roles there are the ones
 * known to these tests. The TestBattle supplies the config and map definitions that the factories
 * read.
 */
namespace Tussle.Battle.Tests.Kernel;

public sealed class GameCreateInfoTests : IDisposable
{
    private readonly TestBattle _battle = new();

    public GameCreateInfoTests()
    {
        // Field initializers run before the constructor body, so these tables replace whatever the
        // battle has set up.
        BattleHost.Tables = new TwoRoles();
    }

    public void Dispose() => _battle.Dispose();

    /// <summary>
    /// The login lists the players out of order, and the levels come back for indexes 1 to 4.
    /// Player 3 shares camp 1 with the human and gets 12, but only for strength 1 in the main mode.
    /// Elsewhere the human's own level of 6 applies.
    /// </summary>
    [Theory]
    [InlineData(PVPMODE.ModeMain, 1, new[] { 6, 6, 12, 6 }, false)]
    [InlineData(PVPMODE.ModeMain, 3, new[] { 6, 6, 6, 6 }, true)]
    [InlineData(PVPMODE.ModeRank, 1, new[] { 6, 6, 6, 6 }, false)]
    public void ANewcomerGetsStrongFriendsAndWeakEnemies(PVPMODE mode, uint strength, int[] aiLevels, bool dynamicLevels)
    {
        var human = Human(1, rating: 1000);
        human.StrengthLevel = strength;

        var info = GameCreateInfo.Create(new CSRspPvpLogin { Mode = mode, Players = { Robot(4), Robot(3), human, Robot(2) } });

        Assert.Equal(aiLevels, info.PlayerDatas.Select(player => player.AiLvl));
        Assert.Equal(dynamicLevels, info.DynamicAiLevel);
    }

    [Fact]
    public void AComputerMatchesItsMirrorOrTheHumansAverage()
    {
        var login = new CSRspPvpLogin
        {
            Mode = PVPMODE.ModeRank,
            Players = { Human(1, 5000), Robot(2), Human(3, 300), Human(4, 150), Robot(5), Robot(6) },
        };

        var info = GameCreateInfo.Create(login);

        // A level is the rating divided by 150, at most 12, so the humans get 12, 2 and 1. Mirrors
        // are counted from both ends: player 6 faces player 1 and copies 12. Players 2 and 5 face
        // each other, both computers, and take the average (12 + 2 + 1) / 3 = 5. The computers'
        // own rating of 600 would give 4 and is not used.
        Assert.Equal([12, 5, 2, 1, 5, 12], info.PlayerDatas.Select(player => player.AiLvl));
        Assert.True(info.DynamicAiLevel);
    }

    [Fact]
    public void NoHumansAndNoRatingScaleGiveLevelZero()
    {
        // There is neither a human to average nor a usable scale, and both must lead to 0 instead
        // of an exception.
        _battle.Config.MmrToAiLvl = 0;

        var info = GameCreateInfo.Create(new CSRspPvpLogin { Players = { Robot(1), Robot(2) } });

        Assert.Equal([0, 0], info.PlayerDatas.Select(player => player.AiLvl));
    }

    [Fact]
    public void PlayersGetTheFreeRolesOrAllRolesInRotatingSkins()
    {
        var owner = Human(1, 0);
        owner.Role = new CSDTRole { Roles = { new RoleData { Id = 101, SkinId = 2 } } };
        // Page 2 is added first on purpose; the result below has page 1 in front.
        owner.CrystalPages.Add(2, new CSDTPvpCrystalPage());
        owner.CrystalPages.Add(1, new CSDTPvpCrystalPage { Crystals = { new CSDTDressCrystal { Id = 9, Lvl = 3 } } });
        owner.Expression = new CSDTPvpCommonExpression();
        owner.Expression.List.Add(new CSDTPvpExpression { Type = ITEMTYPE.GravestoneSkin, DressList = { 4 } });

        var players = GameCreateInfo.Create(new CSRspPvpLogin
        {
            PvpId = 5,
            Mode = PVPMODE.Normal,
            LimitTimeRoles = { 101, 102, 999 },
            Players = { owner, Robot(2) },
        }).PlayerDatas;

        // The human gets the free roles that exist, so 999 drops out, and wears the owned skin 2
        // on role 101. The computer's skins go on from role to role: 1, then 2.
        Assert.Equal([(101u, 2u), (102u, 0u)], players[0].ValidRoles.Select(role => (role.Id, role.SkinId)));
        Assert.Equal([(101u, 1u), (102u, 2u)], players[1].ValidRoles.Select(role => (role.Id, role.SkinId)));
        Assert.Equal([(9u, 3u)], players[0].CrystalPages[0].Crystals);
        Assert.Equal(4u, players[0].GraveSkin);
    }

    [Fact]
    public void OfflineBattlesNeedTheirMapAndSeatTheOwnPlayerFirst()
    {
        var setup = new OfflineSetup("me", "Me", 1, DateTime.UnixEpoch, new FastRandom(), () => "Somebody");
        // No map is defined yet, so there is nothing to create a battle on.
        Assert.Null(GameCreateInfo.CreateGuideMap2(setup));

        _battle.Define(20002, _battle.Map);
        _battle.Define(1301, _battle.Map);

        // The seats alternate between the camps, beginning with camp 1. Its members have level 10,
        // the opponents 3.
        Assert.Equal(
            [(1u, 101u, 10), (2u, 103u, 3), (1u, 110u, 10), (2u, 113u, 3), (1u, 111u, 10), (2u, 109u, 3)],
            GameCreateInfo.CreateGuideMap2(setup)!.PlayerDatas
                .Select(player => (player.CampId, player.ValidRoles[0].Id, player.AiLvl)));

        // Three roles cannot fill the six seats, so creation is refused. The survival battle below
        // does not need them.
        _battle.Config.Guide.PlayerRoles = [101, 110, 111];
        Assert.Null(GameCreateInfo.CreateGuideMap2(setup));

        var survivors = GameCreateInfo.CreateSurvivalMap(setup)!.PlayerDatas;
        Assert.Equal(20, survivors.DistinctBy(player => player.CampId).Count());
        Assert.Equal("me", Assert.Single(survivors, player => !player.IsComputer).UserId);
    }

    /// <summary>
    /// The icon number without its last two digits is the role: 10203 belongs to 102, which is
    /// valid here, and 10303 to 103, which is not. 99 and 100000 give 0 and 1000, which are not
    /// treated as roles, so those skills pass.
    /// </summary>
    [Theory]
    [InlineData(10203, true)]
    [InlineData(10303, false)]
    [InlineData(99, true)]
    [InlineData(100000, true)]
    public void TheSkillsOfUnreleasedRolesAreNotValid(uint iconId, bool valid)
    {
        _battle.Info.ValidRoles.Add(102);
        _battle.Define(5, new SkillRes { ResId = 5, IconId = iconId });

        Assert.Equal(valid, _battle.Context.CheckSkillValid(5));
        // Skill 6 is not defined, which also makes it invalid.
        Assert.False(_battle.Context.CheckSkillValid(6));
    }

    /// <summary>
    /// Odd indexes go to camp 1 and even ones to camp 2, so the index alone decides who are
    /// friends.
    /// </summary>
    private static PvpPlayerData Human(uint id, uint rating) => new() { Index = id, Camp = 2 - (id % 2), MMR = rating };

    private static PvpPlayerData Robot(uint id) => new() { Index = id, Camp = 2 - (id % 2), MMR = 600, IsRobot = true };

    private sealed class TwoRoles : HeadlessBattleTables
    {
        public override IReadOnlyList<uint> RoleList => [101, 102];

        public override IReadOnlyList<uint> GetSkinIndexes(uint roleId) => [0, 1, 2];
    }
}
