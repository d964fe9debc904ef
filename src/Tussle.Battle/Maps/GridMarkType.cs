namespace Tussle.Battle.Maps;

/// <summary>What a mark makes of the cells under it.</summary>
public enum GridMarkType
{
    Block,
    Dangerous,
    InvalidPath,
    Ground,
}
