using Tussle.Engine.Rendering;

namespace Tussle.Engine.UI;

/// <summary>An invisible rectangle that the pointer can hit.</summary>
public sealed class HitArea : Graphic
{
    protected override void PopulateMesh(Mesh mesh) => mesh.Clear();
}
