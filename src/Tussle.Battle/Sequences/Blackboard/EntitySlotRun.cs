namespace Tussle.Battle.Sequences;

/// <summary>Walks consecutive entity slots, skipping the empty ones. Each is read only when its turn comes.</summary>
public struct EntitySlotRun(FsParam param, FsParamIndex first, int count)
{
    private int _next;

    public Entity Current { get; private set; } = null!;

    public readonly EntitySlotRun GetEnumerator() => this;

    public bool MoveNext()
    {
        while (_next < count)
        {
            if (param.GetEntity(first + _next++) is { } entity)
            {
                Current = entity;
                return true;
            }
        }

        return false;
    }
}
