namespace Tussle.Engine.Animation;

/// <summary>A value at a time, and the ease by which it is reached from the key before. Written <c>(0.2f, 1, Ease.OutBack)</c>.</summary>
public readonly record struct Key(float Time, float Value, Ease Ease = Ease.Linear)
{
    public static implicit operator Key((float Time, float Value) key) => new(key.Time, key.Value);

    public static implicit operator Key((float Time, float Value, Ease Ease) key) => new(key.Time, key.Value, key.Ease);
}

/// <summary>A number over time, eased from key to key and constant before the first and after the last.</summary>
public sealed class KeyCurve
{
    private readonly Key[] _keys;

    public KeyCurve(params Key[] keys)
    {
        if (keys.Length == 0 || keys.Zip(keys.Skip(1)).Any(pair => pair.Second.Time < pair.First.Time))
        {
            throw new ArgumentException("A curve needs at least one key, and its keys in the order of their times.");
        }

        _keys = keys;
    }

    public float EndTime => _keys[^1].Time;

    public float Evaluate(float time)
    {
        if (time < _keys[0].Time)
        {
            return _keys[0].Value;
        }

        for (var i = 1; i < _keys.Length; i++)
        {
            var (from, to) = (_keys[i - 1], _keys[i]);
            if (time < to.Time)
            {
                return float.Lerp(from.Value, to.Value, to.Ease.Evaluate((time - from.Time) / (to.Time - from.Time)));
            }
        }

        return _keys[^1].Value;
    }
}
