/*
 * Checks what sequence clips ask of the view: effects, camera shakes, sounds and the readying of
 * art. A case attaches the recording view with Battle.Watch before it runs any clip, then compares
 * the lists that the view has filled in call order. Clips that are due at time zero start inside
 * Run, so these cases need no battle step. One case deliberately leaves the view out, to show that
 * the battle's random numbers do not depend on being watched.
 */
using System.Reflection;
using static Tussle.Battle.Sequences.FsParamIndex;

namespace Tussle.Battle.Tests.Sequences;

public sealed class PresentationClipTests : SequenceTest
{
    private readonly RecordingView _view = new();

    /// <summary>
    /// The view sees nothing, so an effect that may be clipped is skipped up to and including 3000
    /// ms and shown from 3001 ms. With CanClip off even 200 ms is shown.
    /// </summary>
    [Theory]
    [InlineData(3000, true, 0)]
    [InlineData(3001, true, 1)]
    [InlineData(200, false, 1)]
    public void OnlyAShortEffectIsLeftOutOffScreen(int lasts, bool canClip, int shown)
    {
        Battle.Watch(_view);

        Run(Clip(new FcCreateGameObjectMeta { EffectRes = "Spark", CanClip = canClip }, lasts: lasts));

        Assert.Equal(shown, _view.Effects.Count);
    }

    [Fact]
    public void EffectsEndWithTheirClipsUnlessToldToStay()
    {
        Battle.Watch(_view);
        var sequence = Run(
            Clip(new FcRayCastorMeta { PsRes = "Beam" }, lasts: Endless),
            Clip(new FcCreateRayGoMeta { EffectRes = "Ray", CanClip = false, StoreIndex = Param0 }, lasts: Endless),
            new FcCreateGameObjectMeta { EffectRes = "Scorch", CanClip = false, StoreIndex = Param1, DestroyOnEnd = false });

        sequence.Stop();

        // The list follows clip order: beam, ray, scorch. Ending the ray also empties its slot 0,
        // while the scorch keeps both its effect and slot 1.
        Assert.Equal([true, true, false], _view.Effects.Select(effect => effect.Calls.ContainsKey(nameof(IEffectView.Release))));
        Assert.Equal((false, true), (Board.GetGameObject(0) is not null, Board.GetGameObject(1) is not null));
    }

    /// <summary>
    /// A direction of 2 radians has a negative cosine, so it points left: it is mirrored and turned
    /// by half a circle, 2 - 3.1416 = -1.1416. A direction of -1 points right and is only brought
    /// into the range of a full turn, -1 + 6.2832 = 5.2832.
    /// </summary>
    [Theory]
    [InlineData(2, -1.1416, true)]
    [InlineData(-1, 5.2832, false)]
    public void ASectorThatPointsLeftIsMirroredRatherThanUpsideDown(double direction, double angle, bool mirrored)
    {
        Battle.Watch(_view);

        Run(new FcCreateSectorGoMeta { EffectRes = "Fan", CanClip = false, FlipX = true, Dir = Towards(direction) });

        var facing = _view.Effects.Single().Calls[nameof(IEffectView.Face)];
        AssertNear(angle, (long)facing[1]!);
        Assert.Equal(mirrored, facing[2]);
    }

    /// <summary>
    /// The draw has to happen without a view too, or a watched and an unwatched battle would part
    /// ways in their random numbers from then on. An empty list has nothing to choose from and
    /// leaves the seed alone.
    /// </summary>
    [Fact]
    public void ARandomEffectDrawsItsNumberWhereNobodyWatchesAndNoneForAnEmptyList()
    {
        var seed = Battle.Context.Random.CurrentSeed;

        Run(new FcRandomCreateGameObjectMeta());
        Assert.Equal(seed, Battle.Context.Random.CurrentSeed);

        Run(new FcRandomCreateGameObjectMeta { EffectRes = ["A", "B"], Pos = AtEntity(Param5) });
        Assert.NotEqual(seed, Battle.Context.Random.CurrentSeed);
    }

    [Fact]
    public void AShakeNamesWhoFeelsItAndNeedsItsOrigin()
    {
        Battle.Watch(_view);
        var (owner, target) = (Monster(1, 1), Monster(3, 3));
        Fill(owner, target);

        // The first clip covers slots 1 and 2, but slot 2 is empty, so one shake of 500 ms reaches
        // the target. The second is felt by everyone and starts at the owner's position. The third
        // has an empty executer slot, hence no origin, and does nothing.
        Run(
            Clip(new FcCameraShakeMeta { Target = Param1, Cnt = Count(2) }, lasts: 500),
            new FcExecFunctionMeta { Fns = Effect.Fns(new FnCameraShakeMeta()) },
            new FcExecFunctionMeta { Executer = Param9, Fns = Effect.Fns(new FnCameraShakeMeta()) });

        Assert.Equal([(0.5f, target, null), (0.1f, null, V(1, 1))], _view.Shakes);
    }

    [Fact]
    public void OnlyALoopingSoundIsStoppedWithItsClip()
    {
        Battle.Watch(_view);
        Fill(Monster(1, 1));
        var sequence = Run(
            Clip(new FcPlayAduioMeta { AudioRes = "Hum", Loop = true }, lasts: 1000),
            Clip(new FcPlayAduioMeta { AudioRes = "Bang" }, lasts: 1000),
            Clip(new FcPlayAduioMeta { AudioRes = "Wind", Pos = Invalid, Loop = true }, lasts: 1000));

        sequence.Stop();

        Assert.Equal([1u, 3u], _view.StoppedSounds);
    }

    /// <summary>
    /// A sequence's clips run together, so an effect that two of them show stands twice at once, while a bullet that one of
    /// them makes shows its own effects in its own time.
    /// </summary>
    [Fact]
    public void AnEffectThatTwoClipsOfASequenceShowIsReadiedTwiceOver()
    {
        Battle.Watch(_view);
        var puff = new FcExecFunctionMeta { Fns = Effect.Fns(new FnArtEffectMeta { Attach = false, ResPath = "Puff" }) };
        var ball = Battle.DefineEntity(Coms.Of<ComDirBullet>(new ResDirBullet { HitEffect = "Puff" }));
        var twice = DefineSequence(puff, new FcCreateEntityMeta { ResId = ball }, puff);
        var once = DefineSequence(puff);

        Warmupper.BeginWarmup();
        Warmupper.WarmupFunctionSeq(twice, 0);
        Warmupper.WarmupFunctionSeq(once, 0);
        Warmupper.EndWarmup();

        // In clip order: the first puff needs one copy, the bullet counts its own from one, the
        // second puff raises the sequence's count to two, and the other sequence starts again at
        // one.
        Assert.Equal([("Puff", 1), ("Puff", 1), ("Puff", 2), ("Puff", 1)], _view.Readied);
    }

    [Fact]
    public void AnAnimationSectionIsFittedToItsClip()
    {
        // The section is half of a 2 second animation, so 1 second has to play in 0.5 seconds, at
        // double speed.
        Assert.Equal(2, new AnimSection { From = 0.25f, To = 0.75f, Seconds = 0.5f }.GetTimeScale(length: 2));
    }

    /// <summary>An effect that remembers the last arguments of each call.</summary>
    public class RecordingEffect : DispatchProxy
    {
        /// <summary>
        /// Keyed by method name alone, so a repeated call replaces the arguments of the one before.
        /// </summary>
        public Dictionary<string, object?[]> Calls { get; } = [];

        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
        {
            Calls[targetMethod!.Name] = args!;
            return null;
        }
    }

    /// <summary>A view whose camera sees nothing.</summary>
    private sealed class RecordingView : HeadlessBattleView
    {
        public List<RecordingEffect> Effects { get; } = [];

        public List<(float Seconds, Entity? Host, Vector2d? Origin)> Shakes { get; } = [];

        public List<uint> StoppedSounds { get; } = [];

        public List<(string Path, int Copies)> Readied { get; } = [];

        /// <summary>
        /// Shared by both ways of playing, so handles number the sounds from 1 in the order they
        /// were started, wherever they are heard.
        /// </summary>
        private uint _lastSound;

        public override void WarmupArtRes(string resPath, uint skinId, int preAllocCnt, long scale) => Readied.Add((resPath, preAllocCnt));

        public override IEffectView? CreateEffect(string? resPath, uint skinId, in ViewPlace place)
        {
            // The generated proxy derives from RecordingEffect and implements IEffectView, which
            // is why the cast below succeeds and why RecordingEffect must not be sealed.
            var effect = DispatchProxy.Create<IEffectView, RecordingEffect>();
            Effects.Add((RecordingEffect)effect);
            return effect;
        }

        public override void ShakeCamera(float radius, float seconds, Entity? onlyForHost = null, Vector2d? origin = null)
        {
            Shakes.Add((seconds, onlyForHost, origin));
        }

        public override uint PlaySound(string? resPath, uint skinId, in ViewPlace place, bool loop = false, float volume = 1) => ++_lastSound;

        public override uint PlaySoundAtListener(string? resPath, uint skinId, bool loop, float volume) => ++_lastSound;

        public override void StopSound(uint handle) => StoppedSounds.Add(handle);
    }
}
