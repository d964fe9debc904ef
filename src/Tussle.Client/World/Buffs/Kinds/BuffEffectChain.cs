namespace Tussle.Client.World;

/// <summary>A link that is stretched to the buff's main source. <see cref="ChainNode"/> is drawn 1 long, along +x.</summary>
public sealed class BuffEffectChain : BuffEffect
{
    private Vector3 _templateScale;

    public Node ChainRotNode { get; set; } = null!;

    public Node ChainNode { get; set; } = null!;

    /// <summary>Their textures repeat along the length.</summary>
    public Renderer[] ChainRenderers { get; set; } = [];

    public override void UpdatePresentation()
    {
        if (Buff.MainSource is not { } source)
        {
            ChainNode.LocalScale = Vector3.Zero;
            return;
        }

        var span = source.PerformerCtrl.CenterPos - ChainNode.Position;
        var length = span.Length() / Node.WorldScale.Y;
        ChainRotNode.Rotation = Rotations.AboutZ(span.ToVector2().ToDegrees());
        ChainNode.LocalRotation = Rotations.Euler(0, MathF.Asin(-span.Normalized().Z) * FloatMath.RadToDeg, 0);
        ChainNode.LocalScale = _templateScale with { X = length };
        foreach (var renderer in ChainRenderers)
        {
            renderer.Material.MainTextureScale = new Vector2(1, length);
        }
    }

    protected override void OnCreate() => _templateScale = ChainNode.LocalScale;
}
