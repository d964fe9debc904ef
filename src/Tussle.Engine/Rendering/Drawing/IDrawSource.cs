namespace Tussle.Engine.Rendering;

/// <summary>
/// A component that has something to draw: a renderer, or a canvas with its widgets. For each camera, the enabled sources on active
/// nodes are asked in the order of the tree.
/// </summary>
public interface IDrawSource
{
    /// <summary>
    /// Adds meshes to the list. A source leaves out what lies on a layer that <see cref="DrawList.Camera"/> does not see.
    /// </summary>
    void Submit(DrawList list);
}
