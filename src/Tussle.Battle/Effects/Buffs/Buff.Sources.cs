namespace Tussle.Battle.Effects;

// Who holds the buff, at which level and until when.
public sealed partial class Buff
{
    private BuffSourceInfo? _sourceList;

    /// <summary>The head of the list of sources, newest first.</summary>
    public BuffSourceInfo? SourceList => _sourceList;

    internal bool HasSource(Entity? source) => FindSource(source) is not null;

    internal void Refresh(Entity? newSource, int lvl) => Renew(FindSource(newSource) ?? AddSource(newSource), lvl);

    internal void IncLevel(Entity? newSource)
    {
        if (FindSource(newSource) is { } entry)
        {
            Renew(entry, entry.Lvl + 1);
        }
        else
        {
            Renew(AddSource(newSource), 0);
        }
    }

    internal void RefreshTime(Entity? source) => FindSource(source)?.RefreshFrame = FrameSynchr.CurrentFrame;

    /// <summary>Lets the source's share run out within that time from now; a share that never runs out is left alone.</summary>
    internal void EndWithin(Entity? source, int leftMs)
    {
        if (FindSource(source) is { LifeTimeMs: > 0 } entry)
        {
            entry.RefreshFrame = FrameSynchr.CurrentFrame;
            entry.LifeTimeMs = Math.Clamp(leftMs, 1, entry.LifeTimeMs);
        }
    }

    internal bool RemoveSource(Entity? source)
    {
        if (FindSource(source) is not { } entry)
        {
            return false;
        }

        var wasMain = entry == _nextMainSource;
        DropSource(entry);
        if (wasMain)
        {
            RefreshSource();
        }

        return true;
    }

    private void Renew(BuffSourceInfo entry, int lvl)
    {
        var oldMainLvl = _nextMainSource?.Lvl;
        RefreshSourceInfo(entry, lvl);

        // A buff whose last source ran out earlier in this frame has no main source, and starts over with any level.
        if (oldMainLvl is null || oldMainLvl < entry.Lvl)
        {
            SetSource(entry, force: true);
            return;
        }

        CallActions(static action => action.OnRefresh());
        RefreshCallback?.Invoke();
    }

    // A negative level is kept, and acts as level 0.
    private void RefreshSourceInfo(BuffSourceInfo entry, int lvl)
    {
        entry.Lvl = Math.Min(lvl, LvlCnt - 1);
        entry.RefreshFrame = FrameSynchr.CurrentFrame;
        entry.LvlRes = Res.Acts[Math.Max(entry.Lvl, 0)];
        entry.LifeTimeMs = entry.LvlRes.LifeTimeMs;

        if (entry.LifeTimeMs > 0 && (Res.Flag & BuffFlag.TimeEffectByAttr) != 0)
        {
            var scaled = FixedMath.FixMul(entry.LifeTimeMs, Owner.Attr.GetAttrValue(AttrType.BuffTimeRatio));
            entry.LifeTimeMs = (int)Math.Clamp(scaled, 1, int.MaxValue);
        }
    }

    // The highest level becomes main; among equals the latest refreshed, and then the newest.
    private void RefreshSource()
    {
        var best = _sourceList;
        for (var entry = best?.Next; entry is not null; entry = entry.Next)
        {
            if (entry.Lvl > best!.Lvl || (entry.Lvl == best.Lvl && entry.RefreshFrame > best.RefreshFrame))
            {
                best = entry;
            }
        }

        SetSource(best, force: true);
    }

    private void RemoveExpiredSources()
    {
        var lostMain = false;
        var entry = _sourceList;
        while (entry is not null)
        {
            var next = entry.Next;
            if (entry.LifeTimeMs > 0 && MsSince(entry.RefreshFrame) >= entry.LifeTimeMs)
            {
                lostMain |= entry == _nextMainSource;
                DropSource(entry);
            }

            entry = next;
        }

        if (lostMain)
        {
            RefreshSource();
        }
    }

    private BuffSourceInfo? FindSource(Entity? source)
    {
        var entry = _sourceList;
        while (entry is not null && entry.Entity.Value != source)
        {
            entry = entry.Next;
        }

        return entry;
    }

    private BuffSourceInfo AddSource(Entity? source)
    {
        var entry = ObjectPool<BuffSourceInfo>.DefaultAlloc();
        entry.Entity = source;
        entry.AddToList(ref _sourceList);
        return entry;
    }

    // The actions still read the main entry while they stop, so that one goes back to its pool only after them.
    private void DropSource(BuffSourceInfo entry)
    {
        entry.RemoveFromList(ref _sourceList);
        if (entry == _mainSource)
        {
            _mainSourceDropped = true;
        }
        else
        {
            entry.Recycle();
        }
    }
}
