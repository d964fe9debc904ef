namespace Tussle.Client.World;

/// <summary>One cell of ground in the editing scene. The editor reads it when it saves.</summary>
public sealed class SurfaceConfigWrapper : MapConfigItemWrapper
{
    public MapConfig? MapCfg { get; set; }

    public int X { get; set; }

    public int Y { get; set; }

    public uint SurfaceId { get; set; }

    public int SubIndex { get; set; }

    public RotateAngle Rotate { get; set; }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public SpriteRenderer? Sprite { get; private set; }

    public override MapConfigItemLayer Layer => MapConfigItemLayer.Surface;

    public void Reset() => Sprite = Node.GetComponentInChildren<SpriteRenderer>();

    protected override void OnAttached() => Reset();
}
