namespace Tussle.Client.World;

/// <summary>A value of the last two logic frames, to be blended between them.</summary>
public struct FloatSmoother
{
    private int _frame;
    private float _lastValue;

    public float FinalValue { get; private set; }

    public void Init(int frame, float val)
    {
        _frame = frame;
        _lastValue = val;
        FinalValue = val;
    }

    public void Refresh(int frame, float val)
    {
        if (frame != _frame)
        {
            _lastValue = FinalValue;
            _frame = frame;
        }

        FinalValue = val;
    }

    public readonly float GetLerpValue(int frame, float t) => frame == _frame ? FloatMath.Lerp(_lastValue, FinalValue, t) : FinalValue;

    /// <summary>In degrees, along the shorter arc.</summary>
    public readonly float GetLerpAngleValue(int frame, float t) =>
        frame == _frame ? FloatMath.LerpAngle(_lastValue, FinalValue, t) : FinalValue;
}
