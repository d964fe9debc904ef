namespace Tussle.Client.World;

/// <summary>A value of the last two logic frames, to be blended between them.</summary>
public struct FloatSmoother
{
    private int _frame;
    private float _lastValue;
    private float _newValue;

    public readonly float FinalValue => _newValue;

    public void Init(int frame, float val)
    {
        _frame = frame;
        _lastValue = val;
        _newValue = val;
    }

    public void Refresh(int frame, float val)
    {
        if (frame != _frame)
        {
            _lastValue = _newValue;
            _frame = frame;
        }

        _newValue = val;
    }

    public readonly float GetLerpValue(int frame, float t) => frame == _frame ? FloatMath.Lerp(_lastValue, _newValue, t) : _newValue;

    /// <summary>In degrees, along the shorter arc.</summary>
    public readonly float GetLerpAngleValue(int frame, float t) =>
        frame == _frame ? FloatMath.LerpAngle(_lastValue, _newValue, t) : _newValue;
}
