namespace Tussle.Client.World;

/// <summary>The icon beside a unit's bar that shows how far a crystal has grown.</summary>
public sealed class CrystalAttrLvlPerformer : Component
{
    public TextMesh Text { get; set; } = null!;
}
