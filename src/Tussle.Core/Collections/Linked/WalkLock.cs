namespace Tussle.Core.Collections;

/// <summary>Counts a walk over a list for as long as it lasts, also when the visitor throws.</summary>
internal readonly ref struct WalkLock
{
    private readonly ref int _depth;

    public WalkLock(ref int depth)
    {
        _depth = ref depth;
        _depth++;
    }

    public void Dispose() => _depth--;
}
