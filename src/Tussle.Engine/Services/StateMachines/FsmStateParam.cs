namespace Tussle.Engine.Services;

/// <summary>A state's name and the argument to enter it with. Arguments are equal only when they are the same object.</summary>
public record struct FsmStateParam(string? Name, object? Param)
{
    public static readonly FsmStateParam Empty;

    public void Clear() => this = Empty;

    public readonly bool Equals(FsmStateParam other) => Name == other.Name && ReferenceEquals(Param, other.Param);

    public override readonly int GetHashCode() => Name?.GetHashCode() ?? 0;
}
