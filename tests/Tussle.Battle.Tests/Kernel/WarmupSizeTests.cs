/*
 * Checks the warm-up that readies effects before a battle shows them. The test defines two skills
 * and a function sequence under ids 901 to 903, warms each by id between BeginWarmup and
 * EndWarmup, and reads what reached the view. SizeRecorder stands in as that view and turns
 * warm-up calls into tuples that the asserts can compare.
 */
namespace Tussle.Battle.Tests.Kernel;

/// <summary>
/// Effects that a battle shows larger than their own size are readied at that size while it loads: a drawing first shown
/// larger mid-battle is rasterised in that frame.
/// </summary>
public sealed class WarmupSizeTests
{
    [Fact]
    public void ABlastASprayAndAFixedSizeMarkAreReadiedAtTheSizesTheyShow()
    {
        using var battle = new TestBattle();
        var view = battle.Watch(new SizeRecorder());
        // The radius of 2.2 comes back as a scale of 4.4, since the effect is readied at the
        // blast's diameter.
        battle.Define(901, Skill(901, new SkillDeathExplodeMeta { Radius = F(2.2), Effect = "blast" }));
        battle.Define(902, Skill(902, new SkillEmitMeta { Dist = F(4.2), Angle = F(0.8), EmitEffect = "steam" }));
        var mark = new FunctionClipRes();
        mark.SetType(typeof(FcCreateGameObject));
        mark.Meta = new FcCreateGameObjectMeta { EffectRes = "mark", BaseScale = { Len = F(5) } };
        var sizedByTheBattle = new FunctionClipRes();
        sizedByTheBattle.SetType(typeof(FcCreateGameObject));
        // The length type here is SelectedDist, which is settled only when a target distance is
        // chosen, so the 3 in Len must not be used and the scale stays 1.
        sizedByTheBattle.Meta = new FcCreateGameObjectMeta
        {
            EffectRes = "reach",
            BaseScale = { Type = LengthParamType.SelectedDist, Len = F(3) },
        };
        battle.Define(903, new FunctionSeqRes { ResId = 903, Clips = [mark, sizedByTheBattle] });

        Warmupper.BeginWarmup();
        Warmupper.WarmupSkill(901, 0);
        Warmupper.WarmupSkill(902, 0);
        Warmupper.WarmupFunctionSeq(903, 0);
        Warmupper.EndWarmup();

        Assert.Contains(("blast", F(4.4)), view.Readied);
        Assert.Contains(("mark", F(5)), view.Readied);
        Assert.Contains(("reach", F(1)), view.Readied);
        Assert.Equal([("steam", F(4.2), F(0.8))], view.Sprays);
    }

    private static SkillRes Skill(uint id, object meta)
    {
        var res = new SkillRes { ResId = id };
        // A meta that is not a SkillEmitMeta is typed as SkillDeathExplode, so a further kind of
        // skill needs its own arm here.
        res.SetType(meta switch
        {
            SkillEmitMeta => typeof(SkillEmit),
            _ => typeof(SkillDeathExplode),
        });
        res.Meta = meta;
        return res;
    }

    private sealed class SizeRecorder : HeadlessBattleView
    {
        public List<(string Path, long Scale)> Readied { get; } = [];

        public List<(string? Path, long Reach, long Angle)> Sprays { get; } = [];

        public override void WarmupArtRes(string resPath, uint skinId, int preAllocCnt, long scale) => Readied.Add((resPath, scale));

        public override void WarmupSpray(string? resPath, uint skinId, long reach, long angle) => Sprays.Add((resPath, reach, angle));
    }
}
