/*
 * Runs a hero in a loaded arena and checks what its performer shows: facing, dust, death, tints,
 * fades and the effects of buffs. A test typically changes the host through movement input, an
 * abnormity or a buff, steps the game for a set time, and then reads the rig. Buffs are defined
 * from a factory that builds their effect node, then added and removed by id, and what they did
 * must be gone afterwards. The waits are chosen against the fade times, so changing a duration
 * means changing them too.
 */
namespace Tussle.Client.Tests;

/// <summary>A character in a battle, and what buffs do to it.</summary>
public sealed class CharacterPerformerTests : HeroTest
{
    public CharacterPerformerTests() => LoadArena();

    /// <summary>
    /// Read anew from the property block at each use, so two reads with a step between them can
    /// differ.
    /// </summary>
    private static Color Blend => Rig.RigAnim!.PropertyBlock.GetColor(ShaderProperty.BlendColor);

    [Fact]
    public void ItShowsItsBackOnlyWhileWalkingUp()
    {
        var skeleton = Rig.RigAnim!.Skeleton!;
        Push(new Vector2(-0.7f, 0.7f));
        StepSeconds(0.3f);
        // The foot clip stays run_down even when walking up; the back view comes from swapping the
        // _f and _b slots, and the -1 scale mirrors the figure to the left.
        Assert.Equal(("run_down", -1), (Playing(AnimLayer.Foot), Rig.Node.LocalScale.X));
        Assert.Equal((false, true), (skeleton.FindSlot("head_f")!.Visible, skeleton.FindSlot("head_b")!.Visible));

        Push(Vector2.Zero);
        StepSeconds(0.3f);
        Assert.Equal(("idle_down", -1), (Playing(AnimLayer.Foot), Rig.Node.LocalScale.X));
        Assert.Equal((true, false), (skeleton.FindSlot("head_f")!.Visible, skeleton.FindSlot("head_b")!.Visible));
    }

    [Fact]
    public void ItLeavesDustAtItsFeetWhileRunningAndOnlyForASecond()
    {
        Push(Vector2.UnitX);
        StepSeconds(1);
        Assert.InRange(Footsteps(), 2, 6);

        Push(Vector2.Zero);
        // Longer than the second a footstep lasts, so the last one left while running has gone as
        // well.
        StepSeconds(1.2f);
        Assert.Equal(0, Footsteps());

        // Only active children count, so a spent footstep may stay under the root as an inactive
        // node.
        static int Footsteps() => GameStuff.DynRoot!.Children.Count(child => child.Name.StartsWith("footstep", StringComparison.Ordinal) && child.ActiveSelf);
    }

    [Fact]
    public void ItLiesUntilItIsRevivedAndThenStandsWithoutABirth()
    {
        var performer = (CharacterPerformer)Host.PerformerCtrl.PerformerObj!;
        var root = Rig.RigAnim!.Skeleton!.FindBone("root")!;

        // The state change is passed straight to the performer, so only the display is tested and
        // the unit itself never dies.
        performer.OnChangeState(Host.Unit!, UnitState.Alive, UnitState.Dead);
        StepSeconds(2);
        Assert.InRange(root.Angle, 70, 100);

        performer.OnChangeState(Host.Unit!, UnitState.Dead, UnitState.Born);
        Step();
        // One step after the revival the root bone is upright again and the main layer is empty,
        // so no birth clip has started.
        Assert.Equal((0, null), (root.Angle, Playing(AnimLayer.Main)));
    }

    [Fact]
    public void AColourBuffTintsAndFadesItUntilItEnds()
    {
        var buffId = DefineBuff(_ => new BuffEffectColor { MixColor = Color.Blue, Alpha = 0.5f });
        Host.Buff.AddBuff(buffId, 0, null, 0);
        StepSeconds(0.6f);
        Assert.Equal((Color.Blue, 0.5f), (Blend, Rig.Alpha));

        Host.Buff.RemoveBuff(buffId);
        StepSeconds(0.6f);
        Assert.Equal((0, 1), (Blend.A, Rig.Alpha));
    }

    [Fact]
    public void AHiddenUnitFadesAtOneASecondAndAHitFlashesForAMoment()
    {
        Host.Abnormity.Add(EntityAbnormityType.Hidden);
        StepSeconds(0.2f);
        Assert.InRange(Rig.Alpha, 0.78f, 0.84f);
        StepSeconds(0.4f);
        // At one a second, 0.6 seconds would bring the alpha to 0.4, but the fade stops at 0.6.
        Assert.Equal(0.6f, Rig.Alpha, tolerance: 0.001f);

        Host.Abnormity.Remove(EntityAbnormityType.Hidden);
        Host.Unit!.RecordLatestBeAttackFrame();
        Step();
        var enemy = GameConfig.Instance.CampColor.GetEnemy(Host.CampId);
        Assert.Equal(enemy.WithAlpha(0.5f), Blend);

        StepSeconds(0.1f);
        Assert.Equal(0, Blend.A);
        // The way back from 0.6 to 1 needs 0.4 seconds at the same rate, and it began when Hidden
        // was removed, before the flash.
        StepSeconds(0.4f);
        Assert.Equal(1, Rig.Alpha);
    }

    [Fact]
    public void ATwinkleAlternatesWithoutFadingIt()
    {
        Host.Buff.AddBuff(DefineBuff(_ => new BuffEffectTwinkleColor { MixColor1 = Color.Red, MixColor2 = Color.Blue }), 0, null, 0);
        StepSeconds(1);
        var first = Blend;
        Step();

        // Equivalent ignores order, so either colour may come first, but two successive steps must
        // show both.
        Assert.Equivalent(new[] { Color.Red, Color.Blue }, new[] { first, Blend });
        Assert.Equal(1, Rig.Alpha);
    }

    [Fact]
    public void AnOverlayFadesInAfterTheBuffBeginsAndOutBeforeItEnds()
    {
        SpriteRenderer? overlay = null;
        var buffId = DefineBuff(node =>
        {
            overlay = node.AddComponent<SpriteRenderer>();
            return new BuffEffectScreenEffect { Renderer = overlay, Color = Color.Red };
        });
        // The lifetime is set before the buff is added. With 1000 ms, the overlay is about half
        // strong at 0.25 s, near full at 0.5 s and half strong again at 0.75 s.
        ResMetaManager<BuffRes>.Instance.GetRes(buffId)!.Acts[0].LifeTimeMs = 1000;
        float Strength() => overlay!.PropertyBlock.GetColor(ShaderProperty.Color).A;

        Host.Buff.AddBuff(buffId, 0, null, 0);
        StepSeconds(0.25f);
        Assert.Equal(0.5f, Strength(), tolerance: 0.15f);
        StepSeconds(0.25f);
        Assert.InRange(Strength(), 0.85f, 1);
        StepSeconds(0.25f);
        Assert.Equal(0.5f, Strength(), tolerance: 0.15f);
        Assert.Equal(Color.Red.WithAlpha(Strength()), overlay!.PropertyBlock.GetColor(ShaderProperty.Color));
    }

    [Fact]
    public void PausesNest()
    {
        uint[] buffIds = [DefineBuff(_ => new BuffEffectPauseAnim()), DefineBuff(_ => new BuffEffectPauseAnim())];
        Array.ForEach(buffIds, id => Host.Buff.AddBuff(id, 0, null, 0));

        // One pause is still active, so the time scale stays 0; only the removal of the last one
        // brings back 1.
        Host.Buff.RemoveBuff(buffIds[0]);
        Assert.Equal(0, Rig.RigAnim!.TimeScale);
        Host.Buff.RemoveBuff(buffIds[1]);
        Assert.Equal(1, Rig.RigAnim.TimeScale);
    }

    [Fact]
    public void ModifiersUndoWhatTheyDid()
    {
        var skeleton = Rig.RigAnim!.Skeleton!;
        var buffId = DefineBuff(node => new BuffEffect
        {
            Modifiers =
            [
                node.AddComponent(new BemAnimOverride { Src = "idle01", Dst = "stun" }),
                node.AddComponent(new BemHideBone { BoneName = "weapon" }),
                node.AddComponent(new BemSetAttachment { SlotName = "eyes_f", Attachment = "EyesOut" }),
            ],
        });
        (string?, bool, string?) Look() =>
            (Playing(AnimLayer.Body), skeleton.FindSlot("weapon_f")!.Visible, skeleton.FindSlot("eyes_f")!.Attachment?.Name);

        // No step lies between the change and the look, so modifiers must act, and undo
        // themselves, within AddBuff and RemoveBuff.
        Host.Buff.AddBuff(buffId, 0, null, 0);
        Assert.Equal(("stun", false, "EyesOut"), Look());
        Host.Buff.RemoveBuff(buffId);
        Assert.Equal(("idle01", true, "Eyes"), Look());
    }

    [Fact]
    public void AChainThatCollapsedStretchesAgainForItsNextBuff()
    {
        var buffId = DefineBuff(node =>
        {
            var link = node.CreateChild("Rot").CreateChild("Link");
            link.LocalScale = new Vector3(1, 0.3f, 1);
            return new BuffEffectChain { Pos = AttachPos.Center, ChainRotNode = link.Parent!, ChainNode = link };
        });
        // Without a source there is nothing to stretch to, and the link collapses to zero on every
        // axis, its own thickness of 0.3 included.
        Host.Buff.AddBuff(buffId, 0, source: null, 0);
        Step();
        var link = Host.PerformerCtrl.RootNode.FindDescendant("Link")!;
        Assert.Equal(Vector3.Zero, link.LocalScale);

        Host.Buff.RemoveBuff(buffId);
        Host.Buff.AddBuff(buffId, 0, Spawn(Define(new ResMetaPerformer()), Host.Transform2D.Pos + V(3, 0)), 0);
        Step();
        // The source stands 3 away, so X becomes 3 while Y and Z return to the template's 0.3 and
        // 1. The link found earlier is read again, so the effect's node must have been reused for
        // the second buff.
        AssertNear(new Vector3(3, 0.3f, 1), link.LocalScale, tolerance: 0.02f);
    }

    [Fact]
    public void ADownedPlayersGraveGoesBackWithItsModel()
    {
        AddTemplate("Test/Grave", () => new Node("Grave"));
        AddTemplate("Test/Downed", () =>
        {
            // The model is its own grave node, so the grave hangs directly under it and shows up
            // in its child count.
            var node = new Node("Downed");
            return node.AddComponent(new DyingPlayerPerformer { GraveNode = node, GravePath = "Test/Grave" }).Node;
        });
        var resId = Define(new ResMetaPerformer { ResPath = "Test/Downed" });

        for (var life = 0; life < 3; life++)
        {
            var downed = Spawn(resId, V(12, 15));
            // A grave left behind on a reused model would make this 2 in the second life.
            Assert.Equal(1, downed.PerformerCtrl.ModelObj!.ChildCount);
            downed.DestroySelf();
            StepSeconds(0.2f);
        }
    }

    [Fact]
    public void RunningAllocatesNothing()
    {
        // The run before the measurement lets first-time allocations happen, such as those for the
        // first footsteps, so the measured second shows only what steady running costs.
        Push(Vector2.UnitX);
        StepSeconds(2.2f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        StepSeconds(1);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
