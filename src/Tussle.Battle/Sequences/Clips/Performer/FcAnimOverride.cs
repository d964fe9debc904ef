/*
 * Registers each configured pair of animations with the entity's view at the start and withdraws
 * the same pairs at the stop, doing nothing while the slot has no entity.
 */
namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcAnimOverride"/>.</summary>
public sealed class FcAnimOverrideMeta
{
    public FsParamIndex Target = FsParamIndex.Param0;
    public AnimOverrideItem[] AoList = [];
}

/// <summary>Has an entity play some animations in place of others.</summary>
[FunctionClipDesc("Performer", "Anim override")]
[ResMeta(typeof(FcAnimOverrideMeta))]
public sealed class FcAnimOverride : FunctionClip<FcAnimOverride, FcAnimOverrideMeta>
{
    private IEntityView? Performer => Param.GetEntity(Meta.Target)?.Performer;

    protected override void OnStart()
    {
        foreach (var item in Meta.AoList)
        {
            Performer?.AddAnimOverride(item.Src, item.Dest);
        }
    }

    protected override void OnStop()
    {
        foreach (var item in Meta.AoList)
        {
            // The slot is read again here, so the pairs come off the entity that it holds now.
            Performer?.RemoveAnimOverride(item.Src, item.Dest);
        }
    }
}
