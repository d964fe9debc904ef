/*
 * Walks the graphics shown by the sorting canvas from last to first and appends each one that is
 * hit, so the topmost comes first. That list can span several canvases, and each tester takes the
 * graphics of its own. Depth is the index in the shared list, which lets HitOrder compare hits
 * from canvases that have the same sorting canvas.
 */
using Tussle.Engine.Rendering;

namespace Tussle.Engine.UI;

/// <summary>
/// The standard hit tester: finds every hit target of its canvas under the pointer, minding masks, groups and alpha.
/// </summary>
public class GraphicRaycaster : BaseRaycaster
{
    public override void Raycast(PointerEventData eventData, List<RaycastResult> resultAppendList)
    {
        if (GetComponent<Canvas>() is not { IsActiveAndEnabled: true } canvas)
        {
            return;
        }

        Camera? camera = eventCamera;
        Vector2 worldPoint = CanvasScaler.ScreenToWorld(eventData.Position, camera);
        List<(Graphic Graphic, CanvasContext Context)> shown = canvas.SortingCanvas.CollectShown();
        for (int depth = shown.Count - 1; depth >= 0; depth--)
        {
            (Graphic graphic, CanvasContext context) = shown[depth];
            bool canBeHit = graphic.RaycastTarget && context.Canvas == canvas && context.BlocksRaycasts;
            // Without a clip the comparison is null != false, which is true, so an unmasked
            // graphic passes. The costlier test of the shape comes last.
            if (canBeHit && context.Clip?.Contains(worldPoint) != false && Covers(graphic, eventData.Position, camera))
            {
                resultAppendList.Add(new RaycastResult(graphic.Node, this, resultAppendList.Count, depth)
                {
                    Distance = canvas.DrawOrder.Depth,
                    SortingLayer = canvas.SortingLayer,
                    SortingOrder = canvas.SortingOrder,
                    WorldPosition = new Vector3(worldPoint, graphic.Node.Position.Z),
                    WorldNormal = -Vector3.UnitZ,
                    ScreenPosition = eventData.Position,
                });
            }
        }
    }

    /// <summary>
    /// The rectangle is tested first, so IsSolidAt is asked only about points inside it.
    /// </summary>
    private static bool Covers(Graphic graphic, Vector2 screenPoint, Camera? camera) =>
        graphic.RectTransform.ContainsScreenPoint(screenPoint, camera)
        && graphic.IsSolidAt(graphic.RectTransform.ScreenToLocalPoint(screenPoint, camera));
}
