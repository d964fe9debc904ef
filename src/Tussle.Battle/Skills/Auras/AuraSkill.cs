namespace Tussle.Battle.Skills;

/// <summary>Renews a buff on the units around the owner again and again. The buff's own life time lets it fade outside.</summary>
public abstract class AuraSkill<TMeta> : Skill<TMeta>
    where TMeta : AuraMeta, new()
{
    private int _timeMs;

    protected void RestartTimer() => _timeMs = 0;

    protected override void OnInitialize() => RestartTimer();

    /// <summary>Counts one frame, and refreshes the aura when the interval is over. The excess time is dropped.</summary>
    protected void RunTimer()
    {
        _timeMs += FrameSynchr.MsPerFrame;
        if (_timeMs >= Meta.RefreshTimeMs)
        {
            _timeMs = 0;
            RefreshAuras();
        }
    }

    protected abstract void RefreshAuras();

    protected virtual bool Affects(Entity target) => IsMeantFor(target);

    protected void BuffAround(
        uint buffId, long radius, CampCheckType camp = CampCheckType.All, PhysicsLayer mask = PhysicsLayer.Unit)
    {
        var found = Context.CollisionMgr.GetObjectsIncircle<Entity>(Transform.Pos, radius, Entity.CampId, camp, (uint)mask);
        foreach (var target in found)
        {
            if (target.Enabled && Affects(target))
            {
                GiveBuff(buffId, target);
            }
        }

        found.RecycleToObjectPool();
    }
}

/// <summary>The settings that the aura skills share.</summary>
public abstract class AuraMeta
{
    /// <summary>The buff must last longer than this.</summary>
    public int RefreshTimeMs = 100;
}
