namespace Tussle.Battle.Maps;

/// <summary>One picture of a weighted choice.</summary>
public sealed class RandomResItem
{
    [ResourcePath] public string? Path;
    public int Weight = 1;

    public static int GetSumWeight(List<RandomResItem> items) => items.Sum(item => item.Weight);

    /// <summary>The path at that point of the weights laid end to end; null beyond them.</summary>
    public static string? GetPath(List<RandomResItem> items, int w)
    {
        foreach (var item in items)
        {
            if (w < item.Weight)
            {
                return item.Path;
            }

            w -= item.Weight;
        }

        return null;
    }

    public static string? GetPath(List<RandomResItem> items, IRandom random) => GetPath(items, random.NextInt(GetSumWeight(items)));
}
