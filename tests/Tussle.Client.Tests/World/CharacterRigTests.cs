/*
 * Checks the animation control of a hero figure, the templates and rigs behind it, and helpers
 * such as clip sequences, culling, eye tracking and effect pacing, without a battle. The
 * constructor takes one figure from the object pool and steps once, and many tests drive that
 * figure and compare the clips on its foot, body and main layers. Others build their own nodes or
 * take further copies from the pool. Clips advance only when time is stepped, so an assertion
 * without a step before it checks an immediate effect.
 */
using Tussle.Data.Icons;
using Tussle.Data.Utilities;
using Tussle.Engine.Animation;

namespace Tussle.Client.Tests;

/// <summary>The animation control and its helpers, on the heroes' own rig and outside a battle.</summary>
public sealed class CharacterRigTests : WindowTest
{
    private readonly CharacterSkeletonCtrl _hero;

    public CharacterRigTests()
    {
        // The pool must exist before a figure can be taken from it, and the step afterwards lets
        // the figure start its idle clips.
        GameObjectPoolMgr.CreateInstance();
        _hero = GameObjectPoolMgr.Alloc("AbRes/Role/role_101_0_show")!.GetComponent<CharacterSkeletonCtrl>()!;
        Step();
    }

    [Fact]
    public void EveryLookHasTheClipsThatTheGamePlaysAndAPortrait()
    {
        string[] clips = ["idle_down", "run_down", "idle01", "run01", "atk01_1", "atk01_3", "skill03", "born", "dead", "idle_show"];
        foreach (var roleId in Tussle.Data.Roles.RoleData.RoleIdList)
        {
            Assert.NotNull(IconSpriteManager.Get(IconSpriteType.RolePortrait, roleId));
            // A player portrait is needed under the bare role id and under the id of skin 1, for
            // example 101 and 10101.
            Assert.All([roleId, (roleId * 100) + 1], id => Assert.NotNull(IconSpriteManager.Get(IconSpriteType.PlayerPortrait, id)));
            // Except leaves the clips that the rig lacks, so an empty result means that it has the
            // whole list.
            Assert.All([0, 1], skin => Assert.Empty(clips.Except(RigLibrary.Load(HeroTemplates.RigKey(roleId, skin))!.Clips.Keys)));
            Assert.All([0, 1], skin => Assert.NotNull(Templates.Find(HeroTemplates.FighterKey(roleId, skin))));
            Assert.All([0, 1], skin => Assert.NotNull(Templates.Find(HeroTemplates.FigureKey(roleId, skin))));
        }
    }

    [Fact]
    public void TheTemplateListHoldsEveryLookOfEveryRoleBeforeItIsAskedFor()
    {
        string[] keys =
        [
            .. Tussle.Data.Roles.RoleData.RoleIdList.SelectMany(roleId =>
                new[] { HeroTemplates.FighterKey(roleId, 1), HeroTemplates.FigureKey(roleId, 1) }),
        ];

        // Forgotten, so that only the list can bring them back.
        Array.ForEach(keys, Templates.Unregister);

        // Subset takes the larger set first: the forgotten keys must be found again among the
        // listed templates.
        Assert.Subset(Templates.All.Select(template => template.Key).ToHashSet(), keys.ToHashSet());
    }

    /// <summary>
    /// The keys name a skin without a rig, a role without a rig, a role that is no number, and a
    /// relative path that leads back to the rig 101_0. Each must give null rather than an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData("AbRes/Role/role_101_7")]
    [InlineData("AbRes/Role/role_999_0_show")]
    [InlineData("AbRes/Role/role_Hero")]
    [InlineData("AbRes/Role/role_../Heroes/101_0")]
    public void AKeyOfNoRoleAndSkinWithARigHasNoModel(string key) => Assert.Null(Templates.Find(key));

    [Fact]
    public void AnAttackLastsAsLongAsAskedWhileTheLegsRunOn()
    {
        _hero.IsMoving = true;
        _hero.MoveSpeed = 2 * _hero.DefaultSpeed;
        _hero.PlayAttackAnim(0, maxTime: 1);
        StepSeconds(0.9f);
        // The attack sits on the main layer and leaves the body layer empty, while the feet keep
        // running. At 0.9 of the 1 second asked for it still plays; at 1.1 it has ended.
        Assert.Equal(("run_down", null, "atk01_1"), Layers());

        StepSeconds(0.2f);
        Assert.Equal(("run_down", "run01", null), Layers());
        // Moving at twice the default speed plays the run twice as fast, and the body rejoins at
        // the feet's moment so that both halves stay in stride.
        Assert.Equal(2, _hero.GetAnim(AnimLayer.Body)!.TimeScale);
        Assert.Equal(_hero.GetAnim(AnimLayer.Foot)!.Time, _hero.GetAnim(AnimLayer.Body)!.Time, tolerance: 0.001f);
    }

    [Fact]
    public void AnAttackWithoutTimeSwingsAtItsOwnSpeedAndOnePastTheTablePlaysNothing()
    {
        // A time of 0 means no limit to fit, so the clip is not scaled.
        Assert.Equal(1, _hero.PlayAttackAnim(0, maxTime: 0)!.TimeScale);
        Assert.Null(_hero.PlayAttackAnim(9, maxTime: 1));
    }

    /// <summary>
    /// A layer's number is used as its track index, so a layer added to the enum needs a track
    /// added as well.
    /// </summary>
    [Fact]
    public void EveryLayerHasATrackOfItsOwn() => Assert.Equal(Tussle.Engine.Animation.RigState.TrackCount, (int)AnimLayer.Count);

    [Fact]
    public void TheMainLayerGoesToTheHighestPriority()
    {
        _hero.PlayMainAnim("skill01", AnimMode.Once);
        Assert.NotNull(_hero.PlayMainAnim("spin", AnimMode.Loop, priority: 2));
        // Priority 1 cannot displace the spin at 2. An unknown clip is refused even at 3 and
        // leaves the spin playing.
        Assert.Null(_hero.PlayMainAnim("stun", AnimMode.Loop, priority: 1));
        Assert.Null(_hero.PlayMainAnim("missing", AnimMode.Loop, priority: 3));
        Assert.Null(_hero.PlayAnim("stun", AnimMode.Loop, AnimLayer.Extra1));

        // Stopping a clip that is not the one playing changes nothing; the name guards against
        // ending somebody else's clip.
        _hero.StopAnim("stun", AnimLayer.Main);
        Step();
        Assert.Equal((null, null, "spin"), Layers());
        Assert.Equal(2, _hero.MainAnimPriority);

        _hero.StopAnim("spin", AnimLayer.Main);
        // The idle clips are back at once, without a step.
        Assert.Equal(("idle_down", "idle01", null), Layers());
    }

    [Fact]
    public void TheDeathPoseHoldsEveryLayerUntilItIsStoppedByName()
    {
        Assert.NotNull(_hero.PlayDeathAnim());
        _hero.StopAnim("born", AnimLayer.Main);
        Assert.Equal((null, null, "dead"), Layers());

        _hero.IsMoving = true;
        StepSeconds(3);
        // After 3 seconds the death clip is over and no layer plays, yet its priority of 1 still
        // holds the main layer, so neither the run nor a skill can start.
        Assert.Equal((null, null, null), Layers());
        Assert.Equal(1, _hero.MainAnimPriority);
        Assert.Null(_hero.PlayMainAnim("skill01", AnimMode.Once));

        // Stopping by name works even though the clip has run out. It releases the layers, and the
        // run begins because IsMoving was set meanwhile.
        _hero.StopAnim("dead", AnimLayer.Main);
        Assert.Equal(("run_down", "run01", null), Layers());
        Assert.Equal(0, _hero.MainAnimPriority);
    }

    [Fact]
    public void BattleOverridesChainAndHoldOnlyInBattle()
    {
        // The two entries chain: idle01 leads to win and win to lose, so idle01 ends up as lose.
        // Outside a battle the list has no effect.
        _hero.BattleAo.AddRange([new() { Src = "idle01", Dest = "win" }, new() { Src = "win", Dest = "lose" }]);
        _hero.RefreshAnimOverride();
        Assert.Equal("idle01", Layers().Body);

        _hero.InBattle = true;
        _hero.RefreshAnimOverride();
        Assert.Equal("lose", Layers().Body);

        // The revert names the clip first asked for and the one finally shown, skipping the win
        // between them.
        _hero.RevertAnimOverride("idle01", "lose");
        Assert.Equal("idle01", Layers().Body);
    }

    [Theory]
    [InlineData(true, 0, SlotFlag.Back | SlotFlag.Weapon2)]
    [InlineData(true, 1, SlotFlag.Back | SlotFlag.Weapon1)]
    [InlineData(false, 0, SlotFlag.Front | SlotFlag.Weapon2)]
    [InlineData(false, 2, SlotFlag.Front | SlotFlag.Weapon1)]
    public void AFigureHidesTheSideItTurnsFromAndTheWeaponItDoesNotHold(bool front, int weapon, SlotFlag hidden)
    {
        _hero.AtkAnimCnt = 3;
        _hero.Front = front;
        _hero.WeaponIndex = weapon;
        Step();

        // Weapon index 0 hides Weapon2, while 1 and 2 both hide Weapon1.
        Assert.Equal(hidden, _hero.GetHideSlotFlag());
        var slots = _hero.RigAnim!.Skeleton!.Slots;
        // Assert.All passes on an empty list, so this first makes sure that there are front slots
        // to check.
        Assert.Contains(slots, slot => slot.Name.EndsWith("_f", StringComparison.Ordinal));
        Assert.All(slots.Where(slot => slot.Name.EndsWith("_f", StringComparison.Ordinal)), slot => Assert.Equal(front, slot.Visible));
        Assert.All(slots.Where(slot => slot.Name.EndsWith("_b", StringComparison.Ordinal)), slot => Assert.Equal(!front, slot.Visible));
    }

    /// <summary>
    /// A bar separates alternatives, and a leading exclamation mark turns the answer round: the
    /// node is shown by default and hidden while its clip plays. Text before the clip's name still
    /// matches, as in xrun01, but text after it does not, as in run012.
    /// </summary>
    [Theory]
    [InlineData("run01", true)]
    [InlineData("!atk01_1|run01", true)]
    [InlineData("xrun01|dead", true)]
    [InlineData("run012", false)]
    public void ANodeAnswersToTheClipsInItsName(string name, bool answers)
    {
        var node = _hero.Node.CreateChild(name);
        var isShownByDefault = name.StartsWith('!');
        node.SetActive(isShownByDefault);
        _hero.AnimPsNode.Add(node);

        _hero.IsMoving = true;
        Step();
        // For "!atk01_1|run01" both values are true, so the node must be hidden; for "run012" both
        // are false, and it stays hidden.
        Assert.Equal(answers != isShownByDefault, node.ActiveSelf);

        _hero.IsMoving = false;
        Step();
        Assert.Equal(isShownByDefault, node.ActiveSelf);
    }

    [Fact]
    public void ASequencePlaysInTurnAndLoopsTheLastOrNothingWithAnUnknownClip()
    {
        var node = SceneGraph.CreateNode("Prop");
        var rig = node.AddComponent(new RigAnimator { RigKey = "Rigs/Heroes/101_0" });
        var sequence = node.AddComponent(new RigAnimSeq { Anims = ["shoot", "skill01", "spin"], Loop = true });

        // Half a second outlasts the first clip, and two more outlast the second. Loop then
        // repeats only the last clip, not the sequence.
        StepSeconds(0.5f);
        Assert.Equal("skill01", rig.State!.GetCurrent(0)?.Name);
        StepSeconds(2);
        Assert.Equal("spin", rig.State.GetCurrent(0)?.Name);

        // One unknown name voids the whole sequence, so even the known first clip does not play.
        sequence.Anims = ["shoot", "missing"];
        sequence.Play();
        Assert.Null(rig.State.GetCurrent(0));
    }

    [Theory]
    [InlineData(CullFlag.ClearNoneLoopAnimOnEnable, "skill01", 0.2f)]
    [InlineData(CullFlag.ClearNoneLoopAnimOnVisable | CullFlag.ResetBoneOnClearAnim, null, 0)]
    public void ACulledFigureStandsStillAndMayDropItsOneOffOnReturn(CullFlag flag, string? clipOnReturn, float timeOnReturn)
    {
        var node = SceneGraph.CreateNode("Figure");
        // The node stays inactive until both components are on it, so the culler is enabled with
        // its flag set and the rig in place.
        node.SetActive(false);
        var rig = node.AddComponent(new RigAnimator { RigKey = "Rigs/Heroes/101_0" });
        var culler = node.AddComponent(new SkeletonAnimationCuller { Flag = flag });
        node.SetActive(true);
        Assert.False(rig.IsUpdating);

        culler.OnVisibilityChanged(true);
        rig.State!.SetAnimation(0, "skill01", loop: false);
        StepSeconds(0.2f);
        culler.OnVisibilityChanged(false);
        StepSeconds(0.5f);

        culler.OnVisibilityChanged(true);
        Assert.True(rig.IsUpdating);
        Assert.Equal(clipOnReturn, rig.State.GetCurrent(0)?.Name);
        // The clip ran 0.2 seconds before it was culled, and the half second out of sight adds
        // nothing. Where the flag drops the clip on return, there is no entry and the time counts
        // as 0.
        Assert.Equal(timeOnReturn, rig.State.GetCurrent(0)?.Time ?? 0, tolerance: 0.04f);
    }

    [Fact]
    public void TheEyesTurnToAPointAndBackIntoTheirSocketsInHalfASecond()
    {
        // A bone name that the rig does not have is passed over, and the half size limits how far
        // the eyes may move from their sockets.
        var look = _hero.Node.AddComponent(new RigLookAt { EyeNames = ["eyes", "missing"], EyeHalfSize = new Vector2(0.5f, 0.25f) });
        var eyes = _hero.RigAnim!.Skeleton!.FindBone("eyes")!;
        Step();

        look.LookAt(new Vector2(1000, 0));
        StepSeconds(1);
        Assert.InRange(eyes.X, 0.45f, 0.5f);
        Assert.InRange(eyes.Y, -0.05f, 0);

        look.StopLookAt();
        StepSeconds(0.25f);
        // Halfway back the eyes are still off centre; 0.55 seconds after the stop they must be
        // exactly at 0.
        Assert.InRange(eyes.X, 0.01f, 0.3f);
        StepSeconds(0.3f);
        Assert.Equal((0, 0), (eyes.X, eyes.Y));
    }

    [Fact]
    public void AnEffectIsPacedByItsLongestOneOffPart()
    {
        var root = new Node("Swing");
        var sparks = root.CreateChild("Sparks").AddComponent(new ParticleSystem { Duration = 1 });
        var smoke = root.CreateChild("Smoke").AddComponent(new ParticleSystem { Duration = 5, Loop = true });
        var pace = root.AddComponent<AnimSpeedCtrl>();
        root.SetParent(null);

        pace.SetDuration(0.5f);

        // The sparks last 1 second and must fit into 0.5, so they run at 2. The looping smoke is
        // neither counted, though its 5 seconds are longer, nor sped up.
        Assert.Equal((2, 1), (sparks.SimulationSpeed, smoke.SimulationSpeed));
    }

    [Fact]
    public void ALobbyFigureWearsItsSkinAndIsDrawnJustAboveItsWindow()
    {
        const uint roleId = 900_001;
        var res = new EntityRes { ResID = roleId, PerformerRes = new() { ResPath = "AbRes/Role/role_102_{0}" } };
        ResMetaManager<EntityRes>.Instance.SetRes(roleId, res);
        var window = SceneGraph.CreateNode("Window").AddComponent(new Canvas { SortingOrder = 30 }).Node;
        Node? figure = null;

        Util.CreateRoleObj(ref figure, roleId, skinId: 10201, window.CreateChild("Stand"), playIdleShow: true);

        var rig = figure!.GetComponent<RigAnimator>()!;
        // Skin id 10201 fills the path's {0} with 1, giving the rig 102_1. The figure sorts one
        // above the window's canvas, 30 + 1.
        Assert.Equal(("Rigs/Heroes/102_1", 31, SceneUtility.UILayer), (rig.RigKey, rig.SortingOrder, figure.Layer));
        Assert.Equal("idle_show", rig.State!.GetCurrent((int)AnimLayer.Main)?.Name);
        Assert.False(rig.Mesh.IsEmpty);

        // The next id has no resource, so the call must also clear the figure that the reference
        // still holds.
        Util.CreateRoleObj(ref figure, roleId + 1, skinId: 0, window, playIdleShow: true);
        Assert.Null(figure);
    }

    [Fact]
    public void ACopyMadeAheadPlaysItsFirstOneOffClipsWithoutAllocating()
    {
        const string Key = "AbRes/Role/role_101_0_show";
        // The first figure plays the clips beforehand, so costs shared by figures of this rig are
        // paid and only the copy's own would be counted.
        PlayOneOffs(_hero);
        GameObjectPoolMgr.PreAlloc(Key);
        var copy = GameObjectPoolMgr.Alloc(Key)!.GetComponent<CharacterSkeletonCtrl>()!;
        Step();

        Assert.Equal([0, 0], PlayOneOffs(copy));
        Assert.Equal(("idle_down", "atk01_1", null), (copy.GetAnim(AnimLayer.Foot)?.Name, copy.GetAnim(AnimLayer.Body)?.Name,
            copy.GetAnim(AnimLayer.Main)?.Name));
    }

    [Fact]
    public void ACopyMadeAheadIsFirstTintedWithoutAllocating()
    {
        const string Key = "AbRes/Role/role_101_0_show";
        GameObjectPoolMgr.PreAlloc(Key);
        var copy = GameObjectPoolMgr.Alloc(Key)!.GetComponent<CharacterSkeletonCtrl>()!;
        var figure = copy.GetComponent<RigAnimator>()!;
        var hit = new Color(1, 0, 0, 0.5f);
        Step();

        Assert.Equal(0, Allocation.Bytes(() => copy.MixColor = hit));
        Assert.Equal(hit, figure.PropertyBlock.GetColor(ShaderProperty.BlendColor));
    }

    [Fact]
    public void AFiguresWarmUpRasterisesThePartsThatItsClipsPoseSuchAsTheEyesShutInASlam()
    {
        RenderSystem.Device = new TextureLedger();
        // A battle of many players leaves its figures' drawings to be rasterised as they show; this one warms up as a small one.
        bool fullMode = Warmupper.FullMode;
        Warmupper.FullMode = true;
        try
        {
            var skeleton = _hero.GetComponent<RigAnimator>()!.Skeleton!;
            var shut = skeleton.Rig.FindAttachment("EyesShut")!.Sprite.Texture;
            // Noting begins after the texture has been looked up, so only what the warm-up shows
            // is recorded.
            RenderSystem.BeginNotingShown();

            Warmupper.WarmupGo(_hero.Node);

            Assert.Contains(RenderSystem.EndNotingShown(), drawing => drawing.Texture == shut);
        }
        finally
        {
            // The device and the mode are static and would carry over into later tests, so they
            // are reset even when the assertion fails.
            RenderSystem.Device = null;
            Warmupper.FullMode = fullMode;
        }
    }

    /// <summary>A skill's clip over every layer, and once it has ended, a swing of the body; what each allocated.</summary>
    private static long[] PlayOneOffs(CharacterSkeletonCtrl hero)
    {
        var skill = Allocation.Bytes(() => hero.PlayMainAnim("skill01", AnimMode.Once));
        // Three seconds let the skill run out, so that the swing finds the main layer free.
        StepSeconds(3);
        var swing = Allocation.Bytes(() => hero.PlayAnim("atk01_1", AnimMode.Once, AnimLayer.Body));
        return [skill, swing];
    }

    /// <summary>
    /// A layer that plays nothing gives null, so one comparison also proves which layers are empty.
    /// </summary>
    private (string? Foot, string? Body, string? Main) Layers() =>
        (_hero.GetAnim(AnimLayer.Foot)?.Name, _hero.GetAnim(AnimLayer.Body)?.Name, _hero.GetAnim(AnimLayer.Main)?.Name);
}
