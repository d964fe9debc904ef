using Tussle.Engine.Rendering;
using Tussle.Engine.UI;

namespace Tussle.Engine.Animation;

/// <summary>One property of one node, as a player drives it through all its clips.</summary>
internal sealed class ClipChannel(Node node, ClipTarget target)
{
    private const int XAxis = 0;
    private const int YAxis = 1;

    private float? _value;
    private float? _fadeStart;
    private float _restPosition;
    private float? _writtenPosition;
    private List<Renderer>? _renderers;

    /// <summary>Finds now what a first write would look for, so that a clip first played in mid-battle allocates nothing.</summary>
    public void Ready()
    {
        if (target.Property == ClipProperty.Alpha && node.IsAlive())
        {
            _renderers ??= node.GetComponentsInChildren<Renderer>(includeInactive: true);
        }
    }

    /// <summary>Takes the value last written as the start of a cross-fade.</summary>
    public void BeginFade() => _fadeStart = _value;

    /// <param name="weight">How far a cross-fade has come; 1 without one.</param>
    public void Write(float value, float weight)
    {
        if (!node.IsAlive())
        {
            return;
        }

        if (weight < 1 && _fadeStart is { } start && target.Property != ClipProperty.Active)
        {
            value = float.Lerp(start, value, weight);
        }

        _value = value;
        switch (target.Property)
        {
            case ClipProperty.X:
                Shift(XAxis, value);
                break;
            case ClipProperty.Y:
                Shift(YAxis, value);
                break;
            case ClipProperty.Angle:
                node.LocalAngle = value;
                break;
            case ClipProperty.ScaleX:
                node.LocalScale = node.LocalScale with { X = value };
                break;
            case ClipProperty.ScaleY:
                node.LocalScale = node.LocalScale with { Y = value };
                break;
            case ClipProperty.Alpha:
                Fade(value);
                break;
            case ClipProperty.Active:
                node.SetActive(value > 0);
                break;
            case ClipProperty.Custom:
                target.Set?.Invoke(node, value);
                break;
        }
    }

    /// <summary>
    /// Code moved the node along this channel's axis by an amount, and means its place of rest to move with it: a shift under
    /// way goes on from there, rather than being taken into the new place of rest.
    /// </summary>
    public void MoveRest(float by)
    {
        if (target.Property is not (ClipProperty.X or ClipProperty.Y))
        {
            return;
        }

        _restPosition += by;
        if (_writtenPosition is { } written)
        {
            _writtenPosition = written + by;
        }
    }

    /// <summary>Whether the channel moves this node along an axis.</summary>
    public bool Moves(Node moved, int axis) =>
        node == moved && target.Property == (axis == XAxis ? ClipProperty.X : ClipProperty.Y);

    private void Shift(int axis, float offset)
    {
        // A position other than the one last written was set by a layout or by code, and is the new place of rest.
        if (ReadPosition(axis) != _writtenPosition)
        {
            _restPosition = ReadPosition(axis);
        }

        if (node.Layout is RectTransform rect)
        {
            rect.AnchoredPosition = rect.AnchoredPosition.WithElement(axis, _restPosition + offset);
        }
        else
        {
            node.LocalPosition = node.LocalPosition.WithElement(axis, _restPosition + offset);
        }

        _writtenPosition = ReadPosition(axis);
    }

    private float ReadPosition(int axis) => node.Layout is RectTransform rect ? rect.AnchoredPosition[axis] : node.LocalPosition[axis];

    private void Fade(float alpha)
    {
        if (node.Layout is RectTransform)
        {
            node.GetOrAddComponent<CanvasGroup>().Alpha = alpha;
        }

        foreach (var renderer in _renderers ??= node.GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            renderer.Opacity = alpha;
        }
    }
}
