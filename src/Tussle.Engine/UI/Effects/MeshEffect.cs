using Tussle.Engine.Rendering;

namespace Tussle.Engine.UI;

/// <summary>
/// Rewrites the mesh of the graphic on its node each time that is rebuilt. Effects run in the order they were added.
/// </summary>
public abstract class MeshEffect : UIComponent
{
    protected Graphic? Graphic => Node?.GetComponent<Graphic>();

    public abstract void ModifyMesh(Mesh vh);

    /// <summary>Writes a property that the effect's result depends on.</summary>
    protected void SetEffectProperty<T>(ref T target, T value)
    {
        if (Changes(ref target, value))
        {
            Graphic?.SetVerticesDirty();
        }
    }

    protected override void OnEnable() => Graphic?.SetVerticesDirty();

    protected override void OnDisable() => Graphic?.SetVerticesDirty();
}
