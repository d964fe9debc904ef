/*
 * Runs guide clips in a loaded battle and checks what they do to units, players, camera, screens
 * and the flow of the guide. A test builds a small tree of clip records, mostly through Clip and
 * Seq, and hands it to Run, which takes the last guide down and starts a new one on the same Guide
 * object. The world and the guide are driven separately: Step, StepSeconds and StepLogicFrame
 * advance the battle, while clips go on only when the test calls Update on the guide. Effects on
 * the world outlive a Run, and several tests rely on that. Probe clips write their starts and
 * stops to a static log, from which the order and choice of clips are read.
 */
using Tussle.Battle.Skills;
using Tussle.Client.Guide;
using Tussle.Client.Hud;
using Tussle.Data.Runes;
using static Tussle.Client.Tests.Guide.GuideRecords;

namespace Tussle.Client.Tests.Guide;

public sealed class GuideBattleClipTests : WorldTest
{
    /// <summary>The map entity id under which a test registers the units that its clips watch.</summary>
    private const uint WatchedId = 5;

    /// <summary>
    /// The type is written with its namespace because inside Tussle.Client.Tests.Guide the bare
    /// name Guide means that namespace.
    /// </summary>
    private readonly Tussle.Client.Guide.Guide _guide = new();

    /// <summary>
    /// xUnit builds a new instance for each test, but the log and the release switch of ProbeClip
    /// are static and would carry over from the test before, so both are reset here.
    /// </summary>
    public GuideBattleClipTests()
    {
        ProbeClip.Log.Clear();
        ProbeClip.Release = false;
        LoadArena();
    }

    /// <summary>
    /// The guide is taken down first, so that clips still running end before the base class does
    /// its own cleaning up.
    /// </summary>
    public override void Dispose()
    {
        _guide.Unitialize();
        base.Dispose();
    }

    [Fact]
    public void PausesAreCounted_AndAResumeTooManyLeavesTheNextPauseWithoutEffect()
    {
        int frame = Context.FrameSynchr.CurrentFrame;
        // Two pauses less one resume leave a count of 1, so half a second of stepping must not
        // move the frame number.
        Run(Seq(Clip<GcGamePause>(), Clip<GcGamePause>(), Clip<GcGameResume>()));
        StepSeconds(0.5f);
        Assert.Equal(frame, Context.FrameSynchr.CurrentFrame);

        // The count goes on from 1 although Run restarts the guide: 1, 0, -1 and, with the last
        // pause, 0. Because it may fall below zero, that pause only makes up for the extra resume
        // and the battle runs on.
        Run(Seq(Clip<GcGameResume>(), Clip<GcGameResume>(), Clip<GcGamePause>()));
        StepSeconds(0.5f);
        Assert.True(Context.FrameSynchr.CurrentFrame > frame);
    }

    [Fact]
    public void EntitiesOnAnAreaLieOnTheEdgeOfTheRectangleOffTheCentre_AndDrawOnceEach()
    {
        GuideClipRes record = Clip<GcRandomCreateEntity, GcRandomCreateEntityMeta>(meta =>
            (meta.ResId, meta.MapEntId, meta.Pos, meta.AreaSize, meta.Cnt) = (RoleId, 5, V(20, 10), V(4, 2), 3));
        // The same record runs twice with a count of 3. The units of the first run stay on the map
        // under id 5, hence the six places below.
        Run(record);
        Run(record);

        List<Vector2d> places = [.. GuideClip.GetMapEntities(5).Select(entity => entity.Transform2D.Pos)];
        Assert.Equal(6, places.Count);
        // The size (4, 2) gives offsets from half of it to the whole, so around (20, 10) the units
        // lie on the border of the rectangle from (22, 11) to (24, 12). The range checks keep them
        // within it, and the last check demands that at least one coordinate sits exactly on a
        // side.
        Assert.All(places, place =>
        {
            Vector2d offset = place - V(20, 10);
            Assert.InRange(offset.x, F(2), F(4));
            Assert.InRange(offset.y, F(1), F(2));
            Assert.True(offset.x == F(2) || offset.x == F(4) || offset.y == F(1) || offset.y == F(2), $"{offset} is inside");
        });
    }

    [Fact]
    public void SwitchesOfAComponentAreCounted()
    {
        GuideClipRes Switch(bool enable) => Clip<GcEntityComCtrl, GcEntityComCtrlMeta>(meta => (meta.ComType, meta.Enable) = ("ComMovement", enable));
        // Two switches off and one on leave one switch off outstanding, so the component stays
        // disabled. The single switch on in the next Run settles it, which shows that the count
        // does not end with the guide.
        Run(Seq(Switch(false), Switch(false), Switch(true)));
        Assert.False(Host.GetComponent("ComMovement")!.SelfEnabled);

        Run(Switch(true));
        Assert.True(Host.GetComponent("ComMovement")!.SelfEnabled);
    }

    [Fact]
    public void AddedComputersTakeTheNextIdsAndNumberedUserIds()
    {
        Run(Clip<GcAddPlayer, GcAddPlayerMeta>(meta => meta.Players =
            [new GcAddPlayerItem { Camp = 2, RoleId = RoleId, Ability = 1 }, new GcAddPlayerItem { Camp = 2, RoleId = RoleId }]));
        StepSeconds(0.5f);

        // Skip(1) passes over the player the arena already has, whose id precedes 2. User ids are
        // numbered from 0 apart from the player ids, and the item that leaves Ability unset comes
        // out at level 10.
        Assert.Equal(
            [(2u, "Computer0", 1), (3u, "Computer1", 10)],
            Context.PlayerMgr.PlayerList.Skip(1).Select(player => (player.ID, player.UserId, player.AiLvl)));
        Assert.All(Context.PlayerMgr.PlayerList.Skip(1), player => Assert.NotNull(player.RoleEntity));
    }

    [Fact]
    public void AnAddedComputerIsNamedAfterItsRoleInThePlayersLanguage()
    {
        const uint stoker = 103;
        // The language has to be chosen before the clip runs, so that the computer is named in it
        // when it is added.
        Localization.Instance.CurrentLanguage = Localization.Chinese;

        Run(Clip<GcAddPlayer, GcAddPlayerMeta>(meta => meta.Players = [new GcAddPlayerItem { Camp = 2, RoleId = stoker }]));
        StepSeconds(0.5f);

        Assert.Equal(Localization.GetText($"Entity_{stoker}_Name"), Context.PlayerMgr.PlayerList[1].UserName);
        // This rules out that the name was simply copied from the entity record, which the
        // comparison with the translated text could not show if both were the same.
        Assert.NotEqual(EntityRes.Find(stoker)!.Name, Context.PlayerMgr.PlayerList[1].UserName);
    }

    [Fact]
    public void ABattleResultOutsideABattleRunsTheLoseList()
    {
        Unload();
        // A probe recorded with true finishes as soon as it starts, so the guide has already
        // stopped when Run returns and needs no Update.
        Run(Clip<GcCheckBattleResult, GcCheckBattleResultMeta>(meta =>
            (meta.Win, meta.Lose) = ([ProbeClip.Record("win", true)], [ProbeClip.Record("lose", true)])));
        Assert.Contains("start lose", ProbeClip.Log);
        Assert.DoesNotContain("start win", ProbeClip.Log);
        Assert.Equal(GuideClipState.Stop, _guide.MainClip!.State);
    }

    [Theory]
    [InlineData(2u, "lose")]
    [InlineData(1u, "win")]
    public void ABattleResultRunsTheWinListExactlyWhenAnotherCampIsTheWinner(uint ownCamp, string branch)
    {
        // Until its payload arrives, an escort is won by the second camp.
        Unload();
        Load(ComputerBattle(GameMode.Escort));
        Assert.Equal(2u, Context.GetWinCamp());
        // The winner is camp 2 in both cases, and only the own camp varies: 2 leads to the lose
        // list and 1 to the win list.
        GameStuff.HostCamp = ownCamp;

        Run(Clip<GcCheckBattleResult, GcCheckBattleResultMeta>(meta =>
            (meta.Win, meta.Lose) = ([ProbeClip.Record("win", true)], [ProbeClip.Record("lose", true)])));
        // Probes log their stops too, so only the start lines are compared. Matching the whole
        // list also proves that the other branch never started.
        Assert.Equal([$"start {branch}"], ProbeClip.Log.Where(line => line.StartsWith("start", StringComparison.Ordinal)));
    }

    [Fact]
    public void ALoopGroupThatItsOwnChildStopsStartsNoFurtherPass()
    {
        // With a share of 0 the living unit's hit points do not end the loop, so only the stop
        // clip inside it can. That clip names id 1, the id of the group the loop runs in.
        GuideClipRes loop = Clip<GcLoopWaitHp, GcLoopWaitHpMeta>(meta =>
            (meta.EntId, meta.HpRatio, meta.Clips) = (0, 0, [ProbeClip.Record("pass", true), Clip<GcStopClip, GcStopClipMeta>(stop => stop.Id = 1)]));
        Run(Clip<GcAsyncSeq, GcAsyncSeqMeta>(meta => (meta.Id, meta.Clips) = (1, [loop])));
        // Two updates give the loop the chance to begin another pass. The log must still hold one
        // start, and the stopped group must be gone from the extra clips.
        _guide.Update();
        _guide.Update();

        Assert.Single(ProbeClip.Log, line => line == "start pass");
        Assert.Empty(_guide.ExtraClips);
    }

    [Fact]
    public void ACameraLockKeepsItsSpotAfterItsClipIsReleased_AndAPanEndsWhenReplaced()
    {
        _guide.StartAsyncClip(1, Clip<GcCameraLockPos, GcCameraLockPosMeta>(meta => (meta.Pos, meta.Size) = (new Vector2(30, 12), new Vector2(8, 4))));
        _guide.StopAsyncClip(1);
        // The lock is still the current one after its clip was stopped. It is kept in a local
        // because it is needed again after the next Run. The size (8, 4) of the record becomes the
        // half extent (4, 2).
        ICameraLock held = _guide.CurrentCameraLock!;
        Assert.Equal((new Vector3(30, 12, 0), new Vector2(4, 2)), (held.CameraLockInfo.TargetPos, held.CameraLockInfo.HalfExt));

        Run(Seq(Clip<GcCameraMove, GcCameraMoveMeta>(meta => (meta.Pos, meta.Speed) = (new Vector2(40, 15), 3)), ProbeClip.Record("after")));
        Assert.IsType<GcCameraMove>(_guide.CurrentCameraLock);
        // Putting the old lock back displaces the pan. At the next update the pan finds it is no
        // longer the current lock and finishes, so the sequence reaches the probe although no
        // frame has passed in which the camera could travel.
        _guide.AddCameraLock(held);
        _guide.Update();
        Assert.Contains("start after", ProbeClip.Log);
        Assert.Same(held, _guide.CurrentCameraLock);
    }

    [Fact]
    public void AHitInTheStartFrameDoesNotEndTheWaitForAHit()
    {
        // Entity id 0 means the player's own unit here, as it does in the other clips of these
        // tests that use it.
        Run(Clip<GcWaitBeAttack, GcWaitBeAttackMeta>(meta => meta.MapEntId = 0));
        // The frame of the last hit is written by hand. A hit in the frame in which the wait began
        // does not count; only a later frame, such as the current one plus 1 below, ends the wait.
        Host.Unit!.LastBeAttackFrame = Context.FrameSynchr.CurrentFrame;
        _guide.Update();
        Assert.Equal(GuideClipState.Running, _guide.MainClip!.State);

        Host.Unit.LastBeAttackFrame = Context.FrameSynchr.CurrentFrame + 1;
        _guide.Update();
        Assert.Equal(GuideClipState.Stop, _guide.MainClip.State);
    }

    [Fact]
    public void AWaitForHitPointsEndsOnceOneWatchedUnitFallsBelowTheShare_AndWatchingNobodyEndsAtOnce()
    {
        Watch(Spawn(RoleId, V(20, 15)));
        Entity second = Watch(Spawn(RoleId, V(24, 15)));
        Run(Clip<GcWaitHp, GcWaitHpMeta>(meta => (meta.EntId, meta.HpRatio) = (WatchedId, F(0.5))));
        _guide.Update();
        Assert.Equal(GuideClipState.Running, _guide.MainClip!.State);

        // Only the second of the two units under the id drops below half; the first keeps its hit
        // points, so one unit is enough.
        second.Attr.GetAttr(AttrType.Hp)!.SetBaseValue(F(40));
        _guide.Update();
        Assert.Equal(GuideClipState.Stop, _guide.MainClip.State);

        // No unit is registered under this id, and the wait ends instead of holding up the guide
        // for good.
        Run(Clip<GcWaitHp, GcWaitHpMeta>(meta => (meta.EntId, meta.HpRatio) = (WatchedId + 1, F(0.5))));
        _guide.Update();
        Assert.Equal(GuideClipState.Stop, _guide.MainClip.State);
    }

    [Fact]
    public void AMoveToAPlaceWaitsForTheArrival_AndAMoveAlongADirectionDoesNot()
    {
        // Left to its computer, the unit would go after the player.
        Entity mover = Watch(Spawn(RoleId, V(20, 15)));
        // Only the id is set: the record's default is to switch the computer off.
        Run(Clip<GcAiCtrl, GcAiCtrlMeta>(meta => meta.MapEntId = WatchedId));
        Assert.False(mover.Unit!.AiEnable);

        // In this mode the vector is a destination, three units to the right of where the unit was
        // spawned.
        Run(Clip<GcEntityMove, GcEntityMoveMeta>(meta =>
            (meta.MapEntId, meta.Mode, meta.VecParam, meta.WaitFinish) = (WatchedId, Tussle.Client.Guide.MoveMode.Position, V(23, 15), true)));
        Assert.Equal(GuideClipState.Running, _guide.MainClip!.State);

        // The limit of 60 frames makes a move that never arrives fail at the assertion below
        // instead of hanging the test run.
        for (int frame = 0; frame < 60 && _guide.MainClip.State == GuideClipState.Running; frame++)
        {
            Step();
            _guide.Update();
        }

        Assert.Equal(GuideClipState.Stop, _guide.MainClip.State);
        Assert.InRange(mover.Transform2D.Pos.x, F(22.9), F(23.1));

        // Here the vector is a direction with no end point, so the clip finishes at once even
        // though it was told to wait.
        Run(Clip<GcEntityMove, GcEntityMoveMeta>(meta =>
            (meta.MapEntId, meta.Mode, meta.VecParam, meta.WaitFinish) = (WatchedId, Tussle.Client.Guide.MoveMode.Direction, V(1, 0), true)));
        Assert.Equal(GuideClipState.Stop, _guide.MainClip.State);
        StepSeconds(0.2f);
        // 23.1 is the upper limit allowed for the arrival above, so the unit can only be past it
        // by having moved on after the clip ended.
        Assert.True(mover.Transform2D.Pos.x > F(23.1));
    }

    [Fact]
    public void ACameraLockOnEntitiesFramesThemAll_AndOnNobodyStaysNearlyStill()
    {
        Watch(Spawn(RoleId, V(20, 15)));
        Watch(Spawn(RoleId, V(26, 17)));
        Run(Clip<GcCameraLockEntity, GcCameraLockEntityMeta>(meta => meta.MapEntIds = [WatchedId, 0]));
        CameraLockInfo framed = _guide.CurrentCameraLock!.CameraLockInfo;
        Vector2 host = Host.Transform2D.Pos.ToVector2();
        // The player's unit belongs to the box because id 0 is in the list. The two spawned units
        // alone would give the centre (23, 16) with depth 0.16, a hundredth of the height, and the
        // half extent (3, 1); the player's place can widen that.
        Vector2 low = Vector2.Min(new Vector2(20, 15), host);
        Vector2 high = Vector2.Max(new Vector2(26, 17), host);
        AssertNear(new Vector3((low + high) / 2, (low.Y + high.Y) / 2 * 0.01f), framed.TargetPos);
        Assert.Equal((high - low) / 2, framed.HalfExt);

        // Nobody is registered under this id. The clip still sets a lock, with a smoothing time so
        // long that the camera hardly moves.
        Run(Clip<GcCameraLockEntity, GcCameraLockEntityMeta>(meta => meta.MapEntIds = [WatchedId + 1]));
        Assert.Equal(10000, _guide.CurrentCameraLock!.CameraLockInfo.SmoothTime);
    }

    [Fact]
    public void AGuideTakesBackOnlyItsOwnShareOfABuff_AndWaitsForTheBuffToComeAndGo()
    {
        const uint buffId = 900_000;
        // The buff is registered under an id of the test's own, so that the clips and the direct
        // calls below can find it.
        ResMetaManager<BuffRes>.Instance.SetRes(buffId, new BuffRes { ResId = buffId, Acts = [new BuffLevelInfo { LifeTimeMs = 0 }] });
        Entity unit = Watch(Spawn(RoleId, V(20, 15)));
        GuideClipRes WaitFor(bool active) => Clip<GcWaitBuff, GcWaitBuffMeta>(meta => (meta.EntId, meta.BuffId, meta.Active) = (WatchedId, buffId, active));

        Run(WaitFor(active: true));
        _guide.Update();
        Assert.Equal(GuideClipState.Running, _guide.MainClip!.State);
        // The first wait was still running and is dropped by this Run. Now the buff is added
        // before the wait begins, so one update ends it.
        Run(Seq(Clip<GcBuffAdd, GcBuffAddMeta>(meta => (meta.MapEntId, meta.BuffId) = (WatchedId, buffId)), WaitFor(active: true)));
        _guide.Update();
        Assert.Equal(GuideClipState.Stop, _guide.MainClip.State);

        // A second share of the same buff, this time with the player's unit as its source. The
        // share added by the guide has the watched unit itself as source, which is what the check
        // after the removal looks for.
        unit.Buff.AddBuff(buffId, 0, Host, 0);
        // The removal takes only the share that came from the guide. The buff is still on the unit
        // through the player's share, so the wait for its absence goes on until that share is
        // removed as well.
        Run(Seq(Clip<GcBuffRemove, GcBuffRemoveMeta>(meta => (meta.MapEntId, meta.BuffId) = (WatchedId, buffId)), WaitFor(active: false)));
        _guide.Update();
        Assert.Equal(GuideClipState.Running, _guide.MainClip.State);
        Assert.False(unit.Buff.HasBuffFromSource(buffId, unit));

        unit.Buff.RemoveBuff(buffId, Host);
        _guide.Update();
        Assert.Equal(GuideClipState.Stop, _guide.MainClip.State);
    }

    [Fact]
    public void AWaitForDestroyedEntitiesEndsOnlyWhenTheListsOfAllItsIdsAreEmpty()
    {
        Watch(Spawn(RoleId, V(20, 15)));
        Watch(Spawn(RoleId, V(24, 15)), WatchedId + 1);
        GuideClipRes Destroy(uint id) => Clip<GcDestroyEntity, GcDestroyEntityMeta>(meta => meta.MapEntId = id);
        Run(Clip<GcWaitEntityDestroy, GcWaitEntityDestroyMeta>(meta => meta.MapEntIds = [WatchedId, WatchedId + 1]));

        // The destroying clip is started beside the main clip, since another Run would restart the
        // wait under test. A logic frame then has to pass before the update, so that the unit has
        // left the map's list.
        _guide.StartAsyncClip(1, Destroy(WatchedId));
        StepLogicFrame();
        _guide.Update();
        Assert.Equal(GuideClipState.Running, _guide.MainClip!.State);

        _guide.StartAsyncClip(1, Destroy(WatchedId + 1));
        StepLogicFrame();
        _guide.Update();
        Assert.Equal(GuideClipState.Stop, _guide.MainClip.State);
    }

    [Fact]
    public void AWaitForThePlayerAtASpotShowsTheWayUntilTheUnitIsThere_AndThenTakesTheWayAway()
    {
        Vector2d spot = Host.Transform2D.Pos + V(3, 0);
        Run(Clip<GcWaitPlayerToPos, GcWaitPlayerToPosMeta>(meta => meta.Pos = spot));
        _guide.Update();
        // The record names no path id, and the way is shown under id 1.
        Assert.NotNull(_guide.GetPathIndicator(1));

        ((ComMovement)Host.Movable!).MoveToPosition(spot);
        // The clip only watches the unit, so the test gives the move order itself. The frame limit
        // keeps a missed arrival from looping forever.
        for (int frame = 0; frame < 60 && _guide.MainClip!.State == GuideClipState.Running; frame++)
        {
            Step();
            _guide.Update();
        }

        Assert.Equal(GuideClipState.Stop, _guide.MainClip!.State);
        Assert.True(Vector2d.Distance(Host.Transform2D.Pos, spot) <= FixedMath.Half);
        Assert.Null(_guide.GetPathIndicator(1));
    }

    [Fact]
    public void ABubbleOverAUnitTakesThePlaceOfItsLastOne_AndStaysUntilItIsHidden_AndSkillButtonsOutOfRangeAreSkipped()
    {
        // Bubbles and skill buttons need the battle screen, which the arena from the constructor
        // is not relied on to have.
        LoadFlagBattleScreen();
        GuideClipRes Say(string key) => Clip<GcBubbleTextShow, GcBubbleTextShowMeta>(meta => (meta.MapEntId, meta.Content) = (0, key));
        Run(Seq(Say("Guide_1_Move"), Say("Guide_1_Walk")));
        // Three seconds pass to show that the second bubble does not run out by itself and that
        // the first does not come back.
        StepSeconds(3);
        Assert.Equal([Words("Guide_1_Walk")], BubblesOver(Host));

        Run(Clip<GcBubbleTextHide, GcBubbleTextHideMeta>(meta => meta.MapEntId = 0));
        Step();
        Assert.Empty(BubblesOver(Host));

        SkillButton[] buttons = UIBattle.Instance.SkillButtons;
        Assert.All(buttons, button => Assert.True(button.Node.ActiveSelf));
        // Of the three indexes only 0 names a button. One past the end and one below zero must be
        // passed over without an exception and without hiding another button.
        Run(Clip<GcSkillBtnHide, GcSkillBtnHideMeta>(meta => meta.Btns = [0, buttons.Length, -1]));
        Assert.Equal([false, .. buttons.Skip(1).Select(_ => true)], buttons.Select(button => button.Node.ActiveSelf));
    }

    [Fact]
    public void APathInAParallelGroupFollowsThePlayersUnit_AndAloneInASequenceIsNeverRedrawn()
    {
        GuideClipRes show = Clip<GcPathShow, GcPathShowMeta>(meta => meta.EndPos = V(30, 15));
        GuideClipRes wait = Clip<GcWaitTime, GcWaitTimeMeta>(meta => meta.Time = 60);
        // The same two clips run in both kinds of group. In the parallel group the path clip is
        // updated alongside the wait and redraws the way; in the sequence its turn is over once
        // the wait begins. The wait of 60 seconds keeps the guide running far beyond the 15 frames
        // stepped.
        foreach ((GuideClipRes root, bool follows) in new[] { (Clip<GcParallel, GcSeqMeta>(meta => meta.Clips = [show, wait]), true), (Seq(show, wait), false) })
        {
            Run(root);
            Node path = _guide.GetPathIndicator(1)!.Node;
            Vector3 drawnAt = path.Position;
            ((ComMovement)Host.Movable!).MoveToPosition(Host.Transform2D.Pos + V(2, 0));
            for (int frame = 0; frame < 15; frame++)
            {
                Step();
                _guide.Update();
            }

            Vector3 unit = SceneUtility.LogicToScenePos(Host.Transform2D.Pos);
            Assert.Equal(follows, Vector3.Distance(unit, path.Position) < 0.01f);
            // The position is compared exactly, because a path that is not redrawn must not have
            // moved at all.
            Assert.Equal(!follows, path.Position == drawnAt);
        }
    }

    [Fact]
    public void BranchesChooseOnceAtTheirStart_AndALoopOnHitPointsEndsOnlyAtTheEndOfThePassInWhichTheyFell()
    {
        // This must run before a unit is watched: with nobody under the id, the check of hit
        // points takes its False list.
        Run(Seq(
            Clip<GcCheckCondition, GcCheckConditionMeta>(meta => meta.True = [ProbeClip.Record("condition", true)]),
            Clip<GcCheckHp, GcCheckHpMeta>(meta => (meta.EntId, meta.True, meta.False) = (WatchedId, [ProbeClip.Record("hurt", true)], [ProbeClip.Record("nobody", true)]))));
        Assert.Equal(["start condition", "start nobody"], ProbeClip.Log.Where(line => line.StartsWith("start", StringComparison.Ordinal)));
        Assert.Equal(GuideClipState.Stop, _guide.MainClip!.State);

        Entity unit = Watch(Spawn(RoleId, V(20, 15)));
        Run(Clip<GcLoopWaitHp, GcLoopWaitHpMeta>(meta =>
            (meta.EntId, meta.HpRatio, meta.Clips) = (WatchedId, F(0.5), [Clip<GcWaitTime, GcWaitTimeMeta>(wait => wait.Time = 2)])));
        // A pass lasts 2 seconds, so after 2.5 the loop is in its second pass, which ends at 4.
        // The hit points fall at 2.5; at 3.5 the pass is still under way and the loop runs, and at
        // 4.5 it has ended.
        RunGuide(seconds: 2.5f);
        unit.Attr.GetAttr(AttrType.Hp)!.SetBaseValue(F(40));
        RunGuide(seconds: 1);
        Assert.Equal(GuideClipState.Running, _guide.MainClip.State);
        RunGuide(seconds: 1);
        Assert.Equal(GuideClipState.Stop, _guide.MainClip.State);
    }

    [Fact]
    public void WaitsOnTheUnitsPlaceTheMapsListsAConditionAndTheRunesEndOnceTheirTestHolds()
    {
        long x = Host.Transform2D.Pos.x;
        // The wait compares the height and asks for not greater. The limit is the unit's own
        // height, so equality is enough.
        AssertEndsAtFirstUpdate(Clip<GcWaitPlayerToPos2, GcWaitPlayerToPos2Meta>(meta => (meta.Horizontal, meta.Greater, meta.Pos) = (false, false, Host.Transform2D.Pos.y)), ends: true);
        // With the other settings left at their defaults, a limit one unit beyond the unit's x is
        // not met.
        AssertEndsAtFirstUpdate(Clip<GcWaitPlayerToPos2, GcWaitPlayerToPos2Meta>(meta => meta.Pos = x + F(1)), ends: false);
        // With no entity under the id, the wait for a bush ends while the wait for a creation goes
        // on. Once the entity exists, at the end of this test, the same bush wait keeps running.
        AssertEndsAtFirstUpdate(Clip<GcWaitEntityToBush, GcWaitEntityToBushMeta>(meta => meta.MapEntId = WatchedId), ends: true);
        AssertEndsAtFirstUpdate(Clip<GcWaitEntityCreate, GcWaitEntityCreateMeta>(meta => meta.MapEntId = WatchedId), ends: false);
        List<RuneData> runes = RuneDataMgr.Instance.RuneList;
        // The rune list belongs to a shared instance, so it is emptied before use and again
        // afterwards, lest runes leak into other tests.
        runes.Clear();
        AssertEndsAtFirstUpdate(Clip<GcWaitCrystalCanCarry>(), ends: false);
        runes.Add(new RuneData(1003));
        AssertEndsAtFirstUpdate(Clip<GcWaitCrystalCanCarry>(), ends: true);
        runes.Clear();

        Run(Clip<GcWaitCondtion>());
        // The condition is tested in the update and not at the start, so the clip still runs right
        // after Run and stops one update later.
        Assert.Equal(GuideClipState.Running, _guide.MainClip!.State);
        _guide.Update();
        Assert.Equal(GuideClipState.Stop, _guide.MainClip.State);

        Run(Clip<GcWaitEntityCreate, GcWaitEntityCreateMeta>(meta => meta.MapEntId = WatchedId));
        _guide.StartAsyncClip(1, Clip<GcCreateEntity, GcCreateEntityMeta>(meta => (meta.ResId, meta.CampId, meta.Pos, meta.MapEntId) = (RoleId, 2, V(20, 15), WatchedId)));
        _guide.Update();
        Assert.Equal(GuideClipState.Stop, _guide.MainClip.State);
        AssertEndsAtFirstUpdate(Clip<GcWaitEntityToBush, GcWaitEntityToBushMeta>(meta => meta.MapEntId = WatchedId), ends: false);
    }

    [Fact]
    public void TheCameraLimitTheInputBlockTheRoleChoiceTheBornPointsArtAndPathsAreSetAndUndone()
    {
        const string artPath = "Test/GuideArt";
        // The template has to be known under the path before the clips ask for it.
        AddTemplate(artPath, () => new Node("GuideArt"));
        Context.Map.GetBornPointGroup(2);
        Run(Seq(
            Clip<GcSetCameraRect, GcSetCameraRectMeta>(meta => (meta.Valid, meta.Min, meta.Max) = (true, new Vector2(2, 3), new Vector2(12, 8))),
            Clip<GcUIInputCtrl>(),
            Clip<GcRoleChooseCtrl, GcRoleChooseCtrlMeta>(meta => meta.Enable = false),
            Clip<GcSetBornPointGroup, GcSetBornPointGroupMeta>(meta => meta.GroupId = 2),
            Clip<GcCameraLockPos>(),
            Clip<GcArtResAdd, GcArtResAddMeta>(meta => (meta.Id, meta.Path, meta.Pos) = (4, artPath, V(20, 10))),
            Clip<GcArtResAdd, GcArtResAddMeta>(meta => (meta.Id, meta.Path, meta.Pos) = (4, artPath, V(22, 10))),
            Clip<GcPathShow>()));
        Step();
        // The record gives two corners, the rectangle a corner and a size: (12, 8) less (2, 3) is
        // (10, 5).
        Assert.Equal(new Rect(new Vector2(2, 3), new Vector2(10, 5)), Camera.LimitRect);
        Assert.Equal((true, true, 2u), (_guide.IsInputForbidden, World.DisableRoleChoose, Context.Map.CurrentBornPointGroupId));
        // Art was added twice under id 4. Only one node may be left, and its place (22, 10) shows
        // that the second took over from the first.
        Node art = Assert.Single(GameStuff.DynRoot!.Children, child => child.Name.StartsWith("GuideArt", StringComparison.Ordinal));
        AssertNear(SceneUtility.LogicToScenePos(V(22, 10)), art.Position);
        Assert.NotNull(_guide.CurrentCameraLock);
        Assert.NotNull(_guide.GetPathIndicator(1));

        // Run has taken the earlier guide down, so the sequence sets a lock, the art and a path
        // anew before it removes them. Otherwise the removing clips would have nothing of this
        // guide to act on.
        Run(Seq(
            Clip<GcSetCameraRect>(),
            Clip<GcUIInputCtrl, GcUIInputCtrlMeta>(meta => meta.Enable = true),
            Clip<GcRoleChooseCtrl>(),
            Clip<GcCameraLockPos>(),
            Clip<GcCameraUnlock>(),
            Clip<GcArtResAdd, GcArtResAddMeta>(meta => (meta.Id, meta.Path) = (4, artPath)),
            Clip<GcArtResRemove, GcArtResRemoveMeta>(meta => meta.Id = 4),
            Clip<GcPathShow>(),
            Clip<GcPathHide, GcPathHideMeta>(meta => meta.Id = 1)));
        Step();
        Assert.Null(Camera.LimitRect);
        Assert.Equal((false, false), (_guide.IsInputForbidden, World.DisableRoleChoose));
        Assert.Null(_guide.CurrentCameraLock);
        Assert.DoesNotContain(GameStuff.DynRoot!.Children, child => child.Name.StartsWith("GuideArt", StringComparison.Ordinal));
        Assert.Null(_guide.GetPathIndicator(1));
    }

    [Fact]
    public void ASpawnerOfTheMapIsSwitchedOffAndOnAgain_AndAnUnknownOneChangesNothing()
    {
        Unload();
        Load(ComputerBattle(GameMode.Dota));
        FixedSpawner spawner = Context.Map.GetFixedSpawner(1)!;
        // Switching off comes first, so that switching on is seen as a change too. The unknown id
        // 999 follows in each pass, and the guide must still reach its end.
        foreach (bool enable in new[] { false, true })
        {
            Run(Seq(Clip<GcSpawnerCtrl, GcSpawnerCtrlMeta>(meta => (meta.SpawnId, meta.Enable) = (1, enable)), Clip<GcSpawnerCtrl, GcSpawnerCtrlMeta>(meta => meta.SpawnId = 999)));
            Assert.Equal((enable, GuideClipState.Stop), (spawner.Active, _guide.MainClip!.State));
        }
    }

    [Fact]
    public void HintsRepeatUntilTheOwnCampHasWon_AndAfterAWinTheyDoNotStartAtAll()
    {
        // Until its payload arrives, an escort is won by the second camp.
        Unload();
        Load(ComputerBattle(GameMode.Escort));
        // The own camp already equals the winning camp, yet the loop starts below: a win counts
        // only once the battle has been finished.
        GameStuff.HostCamp = 2;
        // Recorded without true, the probe keeps running until Release is set, which holds the
        // loop in its first pass.
        GuideClipRes loop = Clip<GcLoopWaitBattleWin, GcLoopWaitBattleWinMeta>(meta => meta.Clips = [ProbeClip.Record("hint")]);
        Run(loop);
        Assert.Equal(["start hint"], ProbeClip.Log);

        // The finish signal takes effect in the logic frame after it. Only then is the probe
        // released, so the pass ends with the battle already won and no further one starts.
        Context.SendFinishSignal();
        StepLogicFrame();
        ProbeClip.Release = true;
        _guide.Update();
        Assert.Equal(GuideClipState.Stop, _guide.MainClip!.State);

        ProbeClip.Log.Clear();
        Run(loop);
        Assert.Equal(GuideClipState.Stop, _guide.MainClip!.State);
        Assert.Empty(ProbeClip.Log);
    }

    [Fact]
    public void AStopEndsTheWholeGuideUnfinished()
    {
        // The background probe would run on by itself, so its stop line shows that the stop clip
        // also ends clips started beside the main one. The last probe must not appear in the log.
        Run(Seq(Clip<GcAsyncSeq, GcAsyncSeqMeta>(meta => meta.Clips = [ProbeClip.Record("background")]), Clip<GcStop>(), ProbeClip.Record("after")));
        Assert.Equal(GuideClipState.Stop, _guide.MainClip!.State);
        Assert.Equal(["start background", "stop background"], ProbeClip.Log);
    }

    [Fact]
    public void TheBattleScreenAndItsModePanelAreHiddenAndShownAgain_AndASkillIsChargedAndCastAsAComputerWould()
    {
        LoadFlagBattleScreen();
        UIBattle screen = UIBattle.Instance;
        Run(Clip<GcBattleUIHide>());
        Assert.False(screen.Node.ActiveSelf);
        Run(Clip<GcBattleUIShow>());
        Assert.True(screen.Node.ActiveSelf);
        foreach (bool visible in new[] { false, true })
        {
            Run(Clip<GcModeUICtrl, GcModeUICtrlMeta>(meta => meta.Visable = visible));
            Assert.Equal((visible, visible), (screen.ModeUIObj!.ActiveSelf, screen.ScrreenIndicatorCtrl.Node.ActiveSelf));
        }

        Skill skill = Host.Skill!.GetSkillBySlot(0)!;
        // The record names neither unit nor slot; the defaults reach the skill in slot 0 of the
        // player's unit.
        Run(Clip<GcSetSkillState, GcSetSkillStateMeta>(meta => (meta.StoreCnt, meta.Ratio) = (2, F(0.5))));
        Assert.Equal((2, F(0.5)), (skill.CurStoreCount, skill.StoreRatio));

        int casts = 0;
        Host.Skill.SkillCastCallback += _ => casts++;
        // The skill has to be ready before the cast, so a few frames pass first. The counter is
        // hooked up beforehand and must show exactly one cast.
        RunGuide(seconds: 0.2f);
        Assert.Equal(SkillState.Ready, skill.State);
        Run(Clip<GcCastSkill>());
        RunGuide(seconds: 0.5f);
        Assert.Equal(1, casts);
    }

    /// <summary>
    /// No frame is stepped between the start and the update, so the result depends only on the
    /// state of the world at the call. A wait that ends during its start also counts as ended.
    /// </summary>
    private void AssertEndsAtFirstUpdate(GuideClipRes wait, bool ends)
    {
        Run(wait);
        _guide.Update();
        Assert.Equal(ends ? GuideClipState.Stop : GuideClipState.Running, _guide.MainClip!.State);
    }

    /// <summary>A flag battle of the player alone, with its battle screen and the display over the units.</summary>
    private static void LoadFlagBattleScreen()
    {
        GameCreateInfo info = ComputerBattle(GameMode.Flag);
        info.PlayerDatas[0].IsComputer = false;
        // The first player is made human and everyone after the first is dropped, so no computer
        // interferes.
        info.PlayerDatas.RemoveRange(1, info.PlayerDatas.Count - 1);
        // The constructor has already loaded an arena, which must go before another battle is
        // loaded.
        Unload();
        Load(info);
        StepSeconds(1);
        // The player gets a role only after the battle has run for a second, and two more seconds
        // let the unit and its displays appear. Callers should therefore read Host only after this
        // method.
        GameStuff.HostPlayer!.RandomChangeValidRole();
        StepSeconds(2);
    }

    /// <summary>Runs rendered frames for a while and updates the guide after each, as the guide manager would.</summary>
    private void RunGuide(float seconds)
    {
        // Whole frames are run until their sum reaches the time, so the last one may overshoot
        // slightly; zero seconds run none.
        for (float passed = 0; passed < seconds; passed += EngineLoop.DefaultFrameSeconds)
        {
            Step();
            _guide.Update();
        }
    }

    /// <summary>
    /// Finds the bubbles by the entity they point at, so bubbles over other units do not disturb
    /// the comparison.
    /// </summary>
    private static List<string> BubblesOver(Entity entity) =>
        [.. UIHud.Instance.BubbleRoot.GetComponentsInChildren<BubbleTextHud>().Where(bubble => bubble.TargetEntity == entity).Select(bubble => bubble.Text.Value)];

    /// <summary>
    /// Several entities may share one id, as the map keeps a list for each. The entity is returned
    /// so that the call can wrap a Spawn.
    /// </summary>
    private static Entity Watch(Entity entity, uint id = WatchedId)
    {
        Context.Map.AddMapEntity(id, entity);
        return entity;
    }

    /// <summary>
    /// Takes the previous guide down first, so a test may call this repeatedly. Start carries the
    /// clips on until one has to wait: a tree of instant clips has stopped on return, while any
    /// other needs calls of Update.
    /// </summary>
    private void Run(GuideClipRes root)
    {
        _guide.Unitialize();
        _guide.Initalize(GuideOf(1, root));
        _guide.Start();
    }
}
