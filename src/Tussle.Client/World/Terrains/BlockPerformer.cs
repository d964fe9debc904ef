/*
 * Fades the block's sprite from an update that GameStuff is asked to run while the block is
 * active; binding, enabling, disabling and unbinding all pass through SetActive, which registers
 * or removes it.
 */
namespace Tussle.Client.World;

/// <summary>A tall block, which turns half transparent while the own unit stands behind it.</summary>
public sealed class BlockPerformer : TerrainPerformer, IPresentationUpdator
{
    private const float SeeThroughAlpha = 0.5f;

    private Vector3 _pos;
    private bool _active;

    public IPresentationUpdator? Prev { get; set; }

    public IPresentationUpdator? Next { get; set; }

    /// <summary>How far up the zone behind the block reaches.</summary>
    public float Height { get; set; } = 2;

    public float Width { get; set; } = 2;

    public SpriteRenderer Sprite { get; set; } = null!;

    public void SetActive(bool active)
    {
        // Binding and enabling can both ask for the same state; this check keeps the block from
        // being registered twice.
        if (active == _active)
        {
            return;
        }

        _active = active;
        if (active)
        {
            // Read once per activation, so the zone does not follow a block that moves while
            // active.
            _pos = Node.Position;
            GameStuff.AddPresentationUpdator(this);
        }
        else
        {
            GameStuff.RemovePresentationUpdator(this);
        }
    }

    public void UpdatePresentation()
    {
        if (GameStuff.HostEntity is null)
        {
            return;
        }

        var offset = GameStuff.HostPos - _pos;
        var hidesHost = offset.Y > 0 && offset.Y < Height && MathF.Abs(offset.X) < Width / 2;
        var target = hidesHost ? SeeThroughAlpha : 1;
        var alpha = Sprite.Color.A;
        if (alpha != target)
        {
            // Moves by at most DeltaTime: from 1 towards 0.5, a step of 0.02 gives 0.98. The clamp
            // ends exactly on the target, which stops further writes.
            Sprite.Color = Color.White.WithAlpha(Math.Clamp(target, alpha - GameStuff.DeltaTime, alpha + GameStuff.DeltaTime));
        }
    }

    protected override void OnInitialize() => SetActive(IsActiveAndEnabled);

    protected override void OnUninitialize() => SetActive(false);

    protected override void OnEnable() => SetActive(true);

    protected override void OnDisable() => SetActive(false);
}
