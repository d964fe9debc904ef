/*
 * Tests a stored list of graphics from last to first and reports at most one hit. The canvas is
 * looked up on creation and the list filled on start, in that order, because the list keeps just
 * the graphics of that canvas. Without a live canvas or a camera there are no hits.
 */
using Tussle.Engine.Rendering;

namespace Tussle.Engine.UI;

/// <summary>
/// A cheap hit tester that gives the topmost rectangle under the pointer and ignores masks, groups and alpha. It lists its
/// graphics once: call <see cref="RefreshGraphics"/> after adding any.
/// </summary>
public sealed class FastGraphicRaycaster : BaseRaycaster
{
    [NotCloned]
    private readonly List<Graphic> _graphics = [];

    private Canvas? _canvas;

    public override Camera? eventCamera => _canvas.IsAlive() ? _canvas.EventCamera : null;

    public void RefreshGraphics()
    {
        _graphics.Clear();
        Node.GetComponentsInChildren(_graphics, includeInactive: true);
        // Inactive graphics are kept, as Raycast checks that each time. RaycastTarget and the
        // canvas are checked here alone, so a change to either needs a refresh.
        _graphics.RemoveAll(graphic => !graphic.RaycastTarget || graphic.Canvas != _canvas);
    }

    public override void Raycast(PointerEventData eventData, List<RaycastResult> resultAppendList)
    {
        Vector2 viewport = eventData.Position / Screen.Size;
        if (eventCamera is not { } camera || viewport.X is < 0 or > 1 || viewport.Y is < 0 or > 1)
        {
            return;
        }

        for (int i = _graphics.Count - 1; i >= 0; i--)
        {
            Graphic graphic = _graphics[i];
            if (!graphic.IsActiveAndEnabled || !graphic.RectTransform.ContainsScreenPoint(eventData.Position, camera))
            {
                continue;
            }

            var result = new RaycastResult(graphic.Node, this, resultAppendList.Count, graphic.Depth);
            // A hit that the global filter rejects does not end the search; the next graphic
            // beneath gets its chance.
            if (Utility.CheckAll(FilterGraphicRaycaster.GlobalFilter, result))
            {
                resultAppendList.Add(result);
                return;
            }
        }
    }

    protected override void OnCreate() => _canvas = GetComponent<Canvas>();

    protected override void OnStart() => RefreshGraphics();
}
