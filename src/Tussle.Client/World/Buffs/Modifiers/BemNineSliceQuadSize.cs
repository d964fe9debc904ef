namespace Tussle.Client.World;

/// <summary>Sizes the centre of a quad by an attribute that the owner has when the buff begins.</summary>
public sealed class BemNineSliceQuadSize : BuffEffectModifier
{
    public NineSlicedQuad Quad { get; set; } = null!;

    public AttrType BindAttr { get; set; } = AttrType.Scale;

    public float Mul { get; set; } = 1;

    public float Add { get; set; }

    protected override void OnInitialize()
    {
        var center = new Vector2((Effect.Buff.Owner.Attr.GetAttrValue(BindAttr).FixToFloat() * Mul) + Add);
        Quad.Resize(center + (Quad.SizeTotal - Quad.SizeCenter), center, autoRebuild: true);
    }
}
