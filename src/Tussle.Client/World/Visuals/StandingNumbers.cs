namespace Tussle.Client.World;

/// <summary>
/// The numbers of one kind that stand over the units, at most so many at once. A further number retires the oldest, which
/// had nearly faded, so that a crowd struck at once takes copies made while the battle loaded instead of making more.
/// </summary>
public sealed class StandingNumbers(string resKey, int most)
{
    private readonly FloatText?[] _numbers = new FloatText?[most];
    private readonly float[] _shownAt = new float[most];
    private int _next;

    public string ResKey => resKey;

    public int Most => most;

    /// <summary>Retires the oldest of the last <see cref="Most"/> numbers if it still stands, so that one more may show.</summary>
    public void MakeRoom()
    {
        if (_numbers[_next] is { } oldest && oldest.IsShowing(_shownAt[_next]))
        {
            oldest.Destroy(usePool: true);
        }
    }

    /// <summary>Takes in the number just shown, in the place of the oldest.</summary>
    public void Add(FloatText? number)
    {
        _numbers[_next] = number;
        _shownAt[_next] = number?.ShownAt ?? 0;
        _next = (_next + 1) % most;
    }

    /// <summary>Lets go of the numbers, whose copies the battle's end takes back.</summary>
    public void Clear()
    {
        Array.Clear(_numbers);
        _next = 0;
    }
}
