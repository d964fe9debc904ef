/*
 * On its tick, walks the entities that Ent and Cnt select and sets the angle of each from Dir.
 */
namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcSetEntityDir"/>.</summary>
public sealed class FcSetEntityDirMeta : FunctionClipTickMeta
{
    public FsParamIndex Ent = FsParamIndex.Param0;
    public int Cnt = 1;
    public FsDirParam Dir = new();
}

/// <summary>Turns a run of entities to one direction.</summary>
[FunctionClipDesc("Placement", "Set entity dir")]
[ResMeta(typeof(FcSetEntityDirMeta))]
public sealed class FcSetEntityDir : FunctionClipTick<FcSetEntityDir, FcSetEntityDirMeta>
{
    protected override void OnTick()
    {
        foreach (var entity in Param.GetEntities(Meta.Ent, Meta.Cnt))
        {
            // The angle is read anew for each entity, when those before it have already turned.
            entity.Transform2D.SetAngle(Meta.Dir.GetAngle(Param));
        }
    }
}
