namespace Tussle.Client.World;

/// <summary>One bar of a weapon's aim.</summary>
public sealed class WeaponIndicatorDirItem : Component
{
    public NineSlicedQuad SlicedQuad { get; set; } = null!;

    public void InitSize(Vector2 size) => SlicedQuad.SetBarSize(size);
}
