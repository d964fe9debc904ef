namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcGetAttrVal"/>.</summary>
public sealed class FcGetAttrValMeta : FunctionClipTickMeta
{
    public FsParamIndex Ent = FsParamIndex.Param0;
    public AttrType Attr;

    /// <summary>Reads the attribute's share of its maximum instead.</summary>
    public bool Ratio;

    public FsParamIndex StoreIdx = FsParamIndex.Param0;
}

/// <summary>Writes an entity's attribute to a long slot.</summary>
[FunctionClipDesc("Values", "Get attr val")]
[ResMeta(typeof(FcGetAttrValMeta))]
public sealed class FcGetAttrVal : FunctionClipTick<FcGetAttrVal, FcGetAttrValMeta>
{
    protected override void OnTick()
    {
        if (Meta.Attr != AttrType.None && Param.GetEntity(Meta.Ent)?.Attr is { } attrs)
        {
            Param.SetLong(Meta.StoreIdx, Meta.Ratio ? attrs.GetAttrRatio(Meta.Attr) : attrs.GetAttrValue(Meta.Attr));
        }
    }
}
