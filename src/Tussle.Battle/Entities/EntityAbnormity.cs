namespace Tussle.Battle.Entities;

/// <summary>The state flags of an entity. A flag is on while at least one source holds it.</summary>
public sealed class EntityAbnormity
{
    private readonly sbyte[] _refCounts = new sbyte[(int)EntityAbnormityType.Count];
    private uint _mask;

    /// <summary>Raised when a flag gets its first holder (true) or loses its last (false).</summary>
    public event Action<EntityAbnormityType, bool>? AbnormityChangeDelg;

    public void Add(EntityAbnormityType type)
    {
        if (_refCounts[(int)type]++ == 0)
        {
            _mask |= BitOf(type);
            AbnormityChangeDelg?.Invoke(type, true);
        }
    }

    public void Remove(EntityAbnormityType type)
    {
        if (_refCounts[(int)type]-- == 1)
        {
            _mask &= ~BitOf(type);
            AbnormityChangeDelg?.Invoke(type, false);
        }
    }

    public bool Check(EntityAbnormityType type) => (_mask & BitOf(type)) != 0;

    public int Get(EntityAbnormityType type) => _refCounts[(int)type];

    public uint GetMask() => _mask;

    public void Reset()
    {
        Array.Clear(_refCounts);
        _mask = 0;
        AbnormityChangeDelg = null;
    }

    private static uint BitOf(EntityAbnormityType type) => 1u << (int)type;
}
