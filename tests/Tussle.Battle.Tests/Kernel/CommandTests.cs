/*
 * Checks player commands from their packed form to their effect in a battle. The first tests call
 * FrameCommandHelper directly or pass a command through RoundTrip, which packs it as a sender
 * would and unpacks the data into a command got from the factory. The later ones send commands to
 * a TestBattle and step it, because a sent command takes effect only when a frame runs. The last
 * test replaces the battle's own frame source with a FakeLink fed by a HostilePeer.
 */
namespace Tussle.Battle.Tests.Kernel;

public sealed class CommandTests
{
    /// <summary>
    /// The packed value is the angle in 3600 steps per turn plus one, which leaves 0 free for no
    /// direction. Up is a quarter turn: 900 + 1 = 901.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 0, 1)]
    [InlineData(0, 1, 901)]
    [InlineData(-1, 0, 1801)]
    [InlineData(0, -1, 2701)]
    public void ADirectionTravelsAsOneNumber(double x, double y, uint packed)
    {
        Assert.Equal(packed, FrameCommandHelper.PackDir(V(x, y), 3600));
        AssertNear(V(x, y), FrameCommandHelper.UnpackDir(packed, 3600), 0.02);
    }

    /// <summary>
    /// The number is length part * 36000 + angle step. The length part is the squared length scaled
    /// to at most 9999, so (0, 0.5) gives 0.25 * 9999 = 2499 and the angle 9000. In the last case
    /// the angle lies just below a full turn and rounds up to 36000, which adds one to the length
    /// part (2500) and leaves angle 0, still within the tolerance.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 359_964_000)]
    [InlineData(3, 0, 359_964_000)]
    [InlineData(0.005, 0, 0)]
    [InlineData(0, 0.5, (2499 * 36000) + 9000)]
    [InlineData(0.5, -0.00002, 2500 * 36000)]
    public void AStickVectorPacksItsSquaredLengthAndAFullTurnCarriesIntoIt(double x, double y, uint packed)
    {
        Assert.Equal(packed, FrameCommandHelper.PackDirAxis(V(x, y), 36000, 10000));
        // Lengths above 1 are cut to 1 when packed, so a stick at 3 comes back as 1.
        AssertNear(V(Math.Min(x, 1), y), FrameCommandHelper.UnpackDirAxis(packed, 36000, 10000), 0.01);
    }

    [Fact]
    public void FieldsSurviveTheWire()
    {
        var move = RoundTrip(new CommandMove { Dir = Vector2d.Right, Pos = new Vector2d(-15_000L, 9_999L), SendFrame = 12 }, out _);
        // The position constructor takes raw fixed-point values here. The wire keeps multiples of
        // 10000 and cuts toward zero, so -15000 becomes -10000 and 9999 becomes 0.
        Assert.Equal((new Vector2d(-10_000L, 0L), 12), (move.Pos, move.SendFrame));

        var skill = RoundTrip(new CommandSkillInput { Index = 5, InputType = SkillInputType.Release, Param1 = 9 }, out var skillData);
        // The index on the wire is 22, not 5, yet the unpacked text shows index 5 again: the field
        // holds a combined value, so don't read it as the plain index.
        Assert.Equal(22u, skillData.Skill.Index);
        Assert.Equal("SEQTYPE_SKILL,0,5,Release,9,0", skill.ToString());

        var attack = RoundTrip(new CommandAttack { Active = true }, out var attackData);
        Assert.Equal((1, true, Vector2d.Zero), (attackData.Attack.Value, attack.Active, attack.Direction));

        var setting = RoundTrip(new CommandSetting { SettingList = { new(SETTYPE.Attacktype, 1) } }, out _);
        Assert.Equal([new(SETTYPE.Attacktype, 1)], setting.SettingList);

        var page = RoundTrip(new CommandChangeCrystalPage { RoleId = 101, PageId = 2 }, out _);
        Assert.Equal((101u, 2u), (page.RoleId, page.PageId));
        Assert.Equal(3, RoundTrip(new CommandPickSkill { SlotIdx = 3 }, out _).SlotIdx);
        Assert.Equal("16,0", RoundTrip(new CommandUseItem { resId = 3011 }, out _).ToString());
    }

    [Fact]
    public void EveryWireTypeHasItsKindAndUnknownOnesHaveNone()
    {
        // The range ends at 16, which makes 17 the first type without a command. A new wire type
        // has to move both bounds.
        Assert.All(Enumerable.Range(0, 17), type => Assert.Equal((SEQTYPE)type, FrameCommandHelper.Alloc((SEQTYPE)type)?.SeqType));
        Assert.Null(FrameCommandHelper.Alloc((SEQTYPE)17));
    }

    [Fact]
    public void ACommandEndsAHangUpUnlessItNeedsARoleThatThePlayerLacks()
    {
        using var battle = new TestBattle();
        battle.Map.ModifyOption = true;
        // With manual choice the player has no role yet, which is the state that this test needs.
        battle.Map.Option.RoleChooseType = RoleChooseType.Mannual;
        battle.AddPlayer(camp: 1);
        var player = battle.Player(1);

        battle.Send(player, new CommandHook());
        battle.Send(player, new CommandAttack { Active = true });
        battle.Step();
        // The attack needs a role, so it is dropped and the hang-up stays. The move below is taken
        // without a role and ends it.
        Assert.Equal((true, true, false), (player.IsHangUp, player.IsOnline, player.IsUsingWeapon));

        battle.Send(player, new CommandMove { Dir = Vector2d.Up });
        battle.Step();
        Assert.Equal((false, Vector2d.Up), (player.IsHangUp, player.MoveDirection));

        battle.Send(player, new CommandOffline());
        battle.Step();
        Assert.False(player.IsCtrling);
    }

    [Fact]
    public void ARoleChangeIsRefusedForATakenRoleAndForWhatIsNoRole()
    {
        using var battle = new TestBattle();
        var view = battle.Watch(new Tips());
        var freeRole = battle.DefineEntity(Coms.Role());
        var crate = battle.DefineEntity(Coms.Transform());
        battle.Info.CanChooseSameRole = false;
        battle.AddPlayer(camp: 1);
        var player = battle.Player(1);
        battle.SpawnPlayer(camp: 1, V(5, 5));

        // The three ids fail for different reasons: the first is taken by the other player, 4242
        // is not defined, and the crate has no role component. All are handled in one frame, and
        // only the taken role shows a tip.
        foreach (var roleId in new uint[] { TestBattle.RoleId, 4242, crate })
        {
            battle.Send(player, new CommandChangeRole { RoleId = roleId });
        }

        battle.Step();
        Assert.Equal(0u, player.RoleId);
        Assert.Equal([(1u, "ChooseRoleTips_MemberChoosed")], view.Shown);

        battle.Send(player, new CommandChangeRole { RoleId = freeRole });
        battle.Step();
        Assert.Equal(freeRole, player.RoleId);
    }

    /// <summary>
    /// Id 150 has two voices in order of preference, its own and then the common one. The sender is
    /// in camp 1, and the signal reaches camps 0 and 1 but not 2.
    /// </summary>
    [Theory]
    [InlineData(2, 1, "signal_2")]
    [InlineData(7, 6, "signal_1")]
    [InlineData(150, 2, "signal_0_150", "signal_1")]
    public void ASignalFallsBackToTheCommonVoice(int id, int eventType, params string[] voices)
    {
        using var battle = new TestBattle();
        var signal = new BattleSignal(battle.SpawnPlayer(camp: 1, V(5, 5)), id);

        Assert.Equal(voices, signal.Voices.Select(Path.GetFileName));
        Assert.Equal(eventType, signal.EventType);
        Assert.Equal((true, true, false), (signal.Reaches(0), signal.Reaches(1), signal.Reaches(2)));
    }

    /// <summary>
    /// The seed makes a failing run repeatable.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void NothingThatAPeerSendsThrows(int seed)
    {
        using var battle = new TestBattle();
        var link = new FakeLink();
        var peer = new HostilePeer(seed);
        battle.Config.EnableAutoAttack = true;
        battle.DefineEntity(
            TestBattle.RoleId + 1, [.. Coms.Role(), Coms.Of<ComSkill>(), Coms.Of<ComWeaponCtrl>(new ResMetaWeaponCtrl())]);
        battle.DefineEntity(1, Coms.Transform());
        for (uint camp = 1; camp <= 2; camp++)
        {
            battle.AddBornPoint(camp, V(camp * 10, 10));
            battle.AddPlayer(camp);
            battle.AddPlayer(camp, TestBattle.RoleId + 1);
        }

        battle.Start(synchr: new NetworkFrameSynchr(link));

        // Each delivery carries commands for ids 0 to 4, one id more than the four players added.
        // In all 3000 steps are asked for, and the check below lets at most 500 of them pass
        // without a new frame, so a battle that silently stalls fails too.
        for (var sequence = 0; sequence < 1000; sequence++)
        {
            link.Deliver(sequence, Enumerable.Range(0, 5).Select(playerId => peer.NextCommands((uint)playerId)));
            battle.Step(3);
        }

        Assert.True(battle.Frame >= 2500);
    }

    /// <summary>
    /// Hands out the packed data as well, so that a test can check the wire value and the unpacked
    /// command separately.
    /// </summary>
    private static T RoundTrip<T>(T command, out SeqData data)
        where T : FrameCommand
    {
        data = FakeLink.From(1, command).SeqData[0];
        var received = (T)FrameCommandHelper.Create(typeof(T))!;
        received.Unpack(data);
        return received;
    }

    private sealed class Tips : HeadlessBattleView
    {
        public List<(uint PlayerId, string Key)> Shown { get; } = [];

        public override void ShowPlayerTip(BattlePlayer player, string textKey) => Shown.Add((player.ID, textKey));
    }
}
