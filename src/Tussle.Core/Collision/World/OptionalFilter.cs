namespace Tussle.Core.Collision;

/// <summary>Lets a missing filter accept everything.</summary>
internal static class OptionalFilter
{
    public static bool Accepts<T>(this Func<T, bool>? filter, T item) => filter is null || filter(item);
}
