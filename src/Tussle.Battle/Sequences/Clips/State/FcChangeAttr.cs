namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcChangeAttr"/>.</summary>
public sealed class FcChangeAttrMeta
{
    public FsParamIndex OwnerIndex = FsParamIndex.Param0;
    public AttrType AttrType;
    public AttrParam ChangeParam;
    public FsLengthParam Val = new();
}

/// <summary>Changes an attribute while it runs. Entity and value are read again at the end, so leave their slots alone.</summary>
[FunctionClipDesc("State", "Change attr")]
[ResMeta(typeof(FcChangeAttrMeta))]
public sealed class FcChangeAttr : FunctionClip<FcChangeAttr, FcChangeAttrMeta>
{
    protected override void OnStart() => Change(inverse: false);

    protected override void OnStop() => Change(inverse: true);

    private void Change(bool inverse)
    {
        Param.GetEntity(Meta.OwnerIndex)?.Attr.ChangeAttr(Meta.AttrType, Meta.ChangeParam, Meta.Val.GetLength(Param), null, inverse);
    }
}
