namespace Tussle.Data.Bag;

/// <summary>The tabs of the bag window.</summary>
[Flags]
public enum eBagShowType
{
    All = 1,
    ExpCard = 2,
    Tombstone = 4,
    Plumling = 8,
    Expression = 16,
}
