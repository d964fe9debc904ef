namespace Tussle.Data.UseItems;

/// <summary>The battles that have items of their own.</summary>
public enum ItemUseMode : byte
{
    None,
    Pve,
    Escape,
    Max,
}
