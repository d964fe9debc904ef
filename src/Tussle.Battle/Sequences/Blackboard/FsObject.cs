namespace Tussle.Battle.Sequences;

/// <summary>An object on the blackboard, with the version that it had there if it is pooled.</summary>
public readonly record struct FsObject(object? Value, uint Version)
{
    public static FsObject Of(object? value) => new(value, (value as IVersionObject)?.PoolVersion ?? 0);

    /// <summary>The object, or null once a pooled one has gone back to its pool: a later user must not be mistaken for it.</summary>
    public object? Live => Value is IVersionObject pooled && pooled.PoolVersion != Version ? null : Value;
}
