namespace Tussle.Engine.UI;

/// <summary>The event of a recognised swipe.</summary>
[ClonedWithOwner]
public sealed class SlideEvent : UIEvent<Direction>;

/// <summary>Recognises a mostly straight swipe and reports it as one of eight directions.</summary>
public sealed class UISlideEventHandler : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>A stroke that strays this share of its length the other way is no swipe.</summary>
    private const float MaxBacktrack = 0.1f;

    /// <summary>In screen pixels.</summary>
    public float SlideThresh = 20;

    private Vector2 _min;
    private Vector2 _max;

    public SlideEvent EventHandler { get; } = new();

    public void OnBeginDrag(PointerEventData eventData)
    {
        _min = Vector2.Zero;
        _max = Vector2.Zero;
    }

    public void OnDrag(PointerEventData eventData)
    {
        Vector2 offset = eventData.Position - eventData.PressPosition;
        _min = Vector2.Min(_min, offset);
        _max = Vector2.Max(_max, offset);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        OnDrag(eventData);
        var direction = (Direction)((Sense(_min.X, _max.X) * (int)Direction.Right) + (Sense(_min.Y, _max.Y) * (int)Direction.Top));
        if (direction != Direction.None)
        {
            EventHandler.Invoke(direction);
        }
    }

    private int Sense(float min, float max)
    {
        if (min < -SlideThresh && max / min > -MaxBacktrack)
        {
            return -1;
        }

        return max > SlideThresh && min / max > -MaxBacktrack ? 1 : 0;
    }
}
