namespace Tussle.Battle.Entities;

/// <summary>Absorbs damage ahead of a unit's hit points. Whoever grants it owns it; the unit only links it.</summary>
public sealed class HpShield : LinkNode<HpShield>
{
    /// <summary>Whether the shield is linked to a unit.</summary>
    public bool Active { get; set; }

    /// <summary>The damage that it can still absorb.</summary>
    public long Val { get; set; }

    public Action? UseOutCallback { get; set; }

    public void NotifyUseOut() => UseOutCallback?.Invoke();
}
