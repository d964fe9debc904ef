namespace Tussle.Battle.Sequences;

/// <summary>The sequence that a skill casts, and how the cast is aimed.</summary>
public class FunctionSeqCastMeta
{
    [ResId(typeof(FunctionSeqRes))] public uint FcId;
    public CastType CastType = CastType.Self;
    public CampTypeMask CampFilter = CampTypeMask.AllCamp;
    public TargetTypeMask TargetFilter = TargetTypeMask.AllUnit;
    [Fixed] public long Distance;

    /// <summary>With 0, the aim indicator takes the caster's own radius.</summary>
    [Fixed] public long Radius;

    [Fixed] public long Angle;
    public int CastCnt = 1;
    [Fixed] public long Height;
}
