namespace Tussle.Battle.Effects;

/// <summary>
/// The buffs of one entity, at most one of each id. Its listeners and the buffs' actions may add and remove buffs.
/// </summary>
public sealed class BuffContainer(Entity owner) : IFrameUpdator
{
    private const BuffTypeMask AnyType = BuffTypeMask.Default | BuffTypeMask.Positive | BuffTypeMask.Negative;

    // Room for the buffs that a unit in a fight has at once, its auras and its team mates' among them, as a pooled entity
    // may be a bullet first and a unit next.
    private const int UsualBuffCount = 8;

    // A unit's own part and its view both hear its buffs, and views bind to pooled entities all battle, so the listeners
    // keep their room.
    private readonly Listeners<Action<Buff, Entity?, bool>> _addListeners = new();
    private readonly Listeners<Action<Buff>> _removeListeners = new();
    private SafeLinkNode<IFrameUpdator>? _updateNode;
    private int _createdCount;

    /// <summary>Raised with the buff, its source, and whether the entity had it already.</summary>
    public event Action<Buff, Entity?, bool>? BuffAddDelg
    {
        add => _addListeners.Add(value);
        remove => _addListeners.Remove(value);
    }

    /// <summary>Raised before a buff is taken down.</summary>
    public event Action<Buff>? BuffRemoveDelg
    {
        add => _removeListeners.Add(value);
        remove => _removeListeners.Remove(value);
    }

    /// <summary>Asked with the source and the record before a removable buff is given. The first false refuses it.</summary>
    public event Func<Entity?, BuffRes, bool>? BuffFilter;

    public Entity Owner { get; } = owner;

    /// <summary>Oldest first. Callers only read it.</summary>
    public List<Buff> BuffList { get; } = new(UsualBuffCount);

    /// <summary>
    /// Gives the buff, or renews the source's share in it. Returns null when it is unknown, refused or already over.
    /// </summary>
    public Buff? AddBuff(uint resId, uint skinId, Entity? source, int lvl) => Give(resId, skinId, source, lvl);

    /// <summary>Raises the source's level by one. A new source begins at level 0.</summary>
    public Buff? IncBuffLevel(uint resId, uint skinId, Entity? source) => Give(resId, skinId, source, lvl: null);

    /// <summary>Restarts the source's time without telling the buff's actions.</summary>
    public void RefreshBuffTime(uint resId, Entity? source)
    {
        if (FindLive(resId) is { } buff && Admits(source, buff.Res))
        {
            buff.RefreshTime(source);
        }
    }

    /// <summary>Takes back the source's share. Returns whether that ended the buff.</summary>
    public bool RemoveBuff(uint resId, Entity? source)
    {
        if (FindLive(resId) is not { } buff || !buff.RemoveSource(source))
        {
            return false;
        }

        if (!buff.IsEnding && buff.SourceList is null)
        {
            End(buff);
        }

        return buff.IsEnding;
    }

    /// <summary>Ends the buff whoever holds it.</summary>
    public bool RemoveBuff(uint resId)
    {
        if (FindLive(resId) is not { } buff)
        {
            return false;
        }

        End(buff);
        return true;
    }

    public void ClearRemovableBuffs() => ClearRemovableBuffs(AnyType);

    /// <summary>Returns how many buffs it ended.</summary>
    public int ClearRemovableBuffs(BuffTypeMask mask)
    {
        return EndAll(static (buff, types) => buff.Removable && buff.Res.IsOfType(types), mask);
    }

    public void Clear() => EndAll(static (_, _) => true, AnyType);

    /// <summary>Leaves nothing for the entity's next life. Listeners are not told.</summary>
    public void Reset()
    {
        _addListeners.Clear();
        _removeListeners.Clear();
        Clear();

        BuffFilter = null;
        _createdCount = 0;
        _updateNode?.Removed = true;
        _updateNode = null;
    }

    public bool HasBuff(uint resId) => GetBuff(resId) is not null;

    public bool HasBuffFromSource(uint resId, Entity? source) => GetBuff(resId)?.HasSource(source) ?? false;

    /// <summary>Also finds a buff whose actions are just stopping, so that their functions can ask for its level and age.</summary>
    public Buff? GetBuff(uint resId)
    {
        foreach (var buff in BuffList)
        {
            if (buff.ResId == resId)
            {
                return buff;
            }
        }

        return null;
    }

    public void UpdateFrame()
    {
        if (BuffList.Count == 0 || !Owner.Enabled)
        {
            return;
        }

        for (var i = 0; i < BuffList.Count; i++)
        {
            BuffList[i].UpdateFrame();
        }

        EndAll(static (buff, _) => buff.SourceList is null, AnyType);
    }

    public void HashState(ref StateHash hash)
    {
        foreach (var buff in BuffList)
        {
            buff.HashState(ref hash);
        }
    }

    // Without a level, the source's level rises by one.
    private Buff? Give(uint resId, uint skinId, Entity? source, int? lvl)
    {
        var res = FindLive(resId)?.Res ?? ResMetaManager<BuffRes>.Instance.GetRes(resId);
        if (res is null || !Admits(source, res))
        {
            return null;
        }

        if (FindLive(resId) is not { } buff)
        {
            return Create(res, skinId, source, lvl ?? 0);
        }

        if (lvl is { } level)
        {
            buff.Refresh(source, level);
        }
        else
        {
            buff.IncLevel(source);
        }

        return Announce(buff, source, readd: true);
    }

    private Buff? Create(BuffRes res, uint skinId, Entity? source, int lvl)
    {
        _updateNode ??= Owner.GameContext.UpdateMdl.AddUpdator(FrameUpdatePriority.Buff, this);

        var buff = ObjectPool<Buff>.DefaultAlloc();
        buff.Serial = _createdCount++;
        BuffList.Add(buff);
        buff.Initialize(source, Owner, res, skinId, lvl);

        var announced = Announce(buff, source, readd: false);
        if ((res.RecordFlag & eBuffRecordFlag.Obtain) != 0 && Owner.Unit is ComPlayerUnit)
        {
            Owner.OwnerPlayer?.Stat.IncStat(CONDTYPE.GetBuff, (int)res.ResId, 1);
        }

        return announced;
    }

    // A buff that its own start has ended is not announced: listeners would wait for a removal that is already past.
    private Buff? Announce(Buff buff, Entity? source, bool readd)
    {
        if (buff.IsEnding)
        {
            return null;
        }

        PoolObjectHandle<Buff> handle = buff;
        _addListeners.Tell(buff, source, readd);
        return handle.Value;
    }

    private bool Admits(Entity? source, BuffRes res)
    {
        // An entity that is being taken down would carry the buff into its next life.
        if (!Owner.Initialized)
        {
            return false;
        }

        if (!res.Removable)
        {
            return true;
        }

        if (Owner.Abnormity.Check(EntityAbnormityType.ForbidNormalBuff))
        {
            return false;
        }

        foreach (var filter in Delegate.EnumerateInvocationList(BuffFilter))
        {
            if (!filter(source, res))
            {
                return false;
            }
        }

        return true;
    }

    private Buff? FindLive(uint resId)
    {
        foreach (var buff in BuffList)
        {
            if (buff.ResId == resId && !buff.IsEnding)
            {
                return buff;
            }
        }

        return null;
    }

    // Buffs that are given meanwhile stay, or one that renews itself as it stops would never be done with.
    private int EndAll(Func<Buff, BuffTypeMask, bool> matches, BuffTypeMask types)
    {
        var firstNewSerial = _createdCount;
        var count = 0;
        var index = 0;
        while (index < BuffList.Count)
        {
            var buff = BuffList[index++];
            if (!buff.IsEnding && buff.Serial < firstNewSerial && matches(buff, types))
            {
                End(buff);
                count++;

                // Its actions may have removed any of the others.
                index = 0;
            }
        }

        return count;
    }

    private void End(Buff buff)
    {
        buff.IsEnding = true;
        _removeListeners.Tell(buff);
        buff.Uninitialize();
        BuffList.Remove(buff);
    }
}
