/*
 * Compares the renderers marked during a frame with those of the frame before and calls SetVisible
 * only where the state differs. MarkSeen may come many times per frame; EndFrame then closes it,
 * swapping the two lists so that both are reused.
 */
namespace Tussle.Engine.Rendering;

/// <summary>Tells renderers when they have come onto the screen or left it.</summary>
internal sealed class VisibilityTracker
{
    private List<Renderer> _seenBefore = [];
    private List<Renderer> _seenNow = [];
    private int _frame = 1;

    public void MarkSeen(Renderer renderer)
    {
        // A renderer not yet visible can be listed twice in a frame, so EndFrame checks IsVisible
        // again before telling it.
        if (renderer.LastSeenFrame != _frame || !renderer.IsVisible)
        {
            renderer.LastSeenFrame = _frame;
            _seenNow.Add(renderer);
        }
    }

    public void EndFrame()
    {
        List<Renderer> before = _seenBefore;
        (_seenBefore, _seenNow) = (_seenNow, _seenBefore);
        int frame = _frame++;
        foreach (Renderer renderer in before)
        {
            if (renderer.LastSeenFrame != frame && renderer.IsVisible)
            {
                renderer.SetVisible(false);
            }
        }

        before.Clear();
        foreach (Renderer renderer in _seenBefore)
        {
            if (!renderer.IsVisible)
            {
                renderer.SetVisible(true);
            }
        }
    }
}
