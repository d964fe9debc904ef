/*
 * Lets a closed window appear to fade although its nodes are destroyed at once. Leave rebuilds the
 * window's drawn nodes under a separate root, copying meshes, masks and group alphas, then fades
 * that root and destroys it. It has to run while the window still exists, because it reads the
 * live tree.
 */
namespace Tussle.Client.Widgets;

/// <summary>
/// A lifeless copy of what a graphic drew. A closed popup is gone at once, for code and for the pointer; its afterimages ease out.
/// </summary>
public sealed class Afterimage : Graphic
{
    private const float Seconds = 0.12f;
    private const float EndScale = 0.88f;

    /// <summary>
    /// Holds its own copy of the geometry, so PopulateMesh needs nothing from the source graphic.
    /// </summary>
    private readonly Mesh _shape = new();

    /// <summary>Copies a window's looks, fades the copy and shrinks its panel.</summary>
    public static void Leave(Node window, Node panel)
    {
        var root = new Node(nameof(Afterimage));
        root.AddComponent(new Canvas { SortingOrder = window.GetComponent<Canvas>()!.SortingOrder });
        CanvasGroup group = root.AddComponent<CanvasGroup>();
        // Without a parent, the copy is not destroyed along with the window.
        root.SetParent(null);

        foreach (Node child in window.Children.Where(IsDrawn))
        {
            Node copy = Copy(child, root);
            // Only direct children are compared, so a panel nested deeper would fade without
            // shrinking.
            if (child == panel)
            {
                copy.TweenScale(EndScale, Seconds);
            }
        }

        group.TweenAlpha(0, Seconds).OnComplete(root.Destroy);
    }

    protected override void PopulateMesh(Mesh mesh) => mesh.CopyFrom(_shape);

    /// <summary>
    /// A node that fails this test is left out with its whole subtree, since Copy descends only
    /// through nodes that pass.
    /// </summary>
    private static bool IsDrawn(Node node) => node is { ActiveSelf: true, Layout: Engine.UI.RectTransform, Layer: not Layers.Hidden };

    private static Node Copy(Node source, Node parent)
    {
        Node copy = parent.CreateChild(nameof(Afterimage));
        copy.RectTransform.Pivot = source.RectTransform.Pivot;
        copy.RectTransform.Size = source.RectTransform.Size;
        copy.SetLocalPlacement(source.LocalPosition, source.LocalScale, source.LocalRotation);

        if (source.GetComponent<Graphic>() is { Enabled: true } graphic)
        {
            var image = new Afterimage { Tint = graphic.Tint, Material = graphic.Material, RaycastTarget = false };
            image._shape.CopyFrom(graphic.Mesh);
            copy.AddComponent(image);
        }

        // Without the mask, rows scrolled out of a list would show in the copy.
        if (source.GetComponent<RectMask>() is { } mask)
        {
            copy.AddComponent(new RectMask { Margin = mask.Margin });
        }

        if (source.GetComponent<CanvasGroup>() is { } group)
        {
            copy.AddComponent(new CanvasGroup { Alpha = group.Alpha });
        }

        foreach (Node child in source.Children.Where(IsDrawn))
        {
            Copy(child, copy);
        }

        return copy;
    }
}
