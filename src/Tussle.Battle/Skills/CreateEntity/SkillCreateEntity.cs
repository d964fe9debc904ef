namespace Tussle.Battle.Skills;

/// <summary>A skill whose cast creates entities, and which may limit how many of them live at once.</summary>
public abstract class SkillCreateEntity<TMeta> : Skill<TMeta>
    where TMeta : CreateEntityMeta, new()
{
    /// <summary>The length of the cast.</summary>
    protected virtual int CastTimeMs => Meta.DelayMs;

    /// <summary>A cast that may not go on ends without creating anything.</summary>
    protected virtual bool MayGoOn => Entity.Abnormity.CheckCanSkill();

    protected override void Warmup(TMeta meta, uint skinId) => Warmupper.WarmupEntity(meta.EntityResId, skinId);

    protected override void UpdateUsing()
    {
        if (!MayGoOn)
        {
            ChangeState(SkillState.Cooldown);
            return;
        }

        if (TakeTurnToAct(Meta.DelayMs, CastTimeMs))
        {
            CreateEntity();
        }

        CoolDownAfter(CastTimeMs);
    }

    protected abstract void CreateEntity();

    /// <summary>Destroys the oldest entities where the settings allow it, and returns how many of the wanted ones fit.</summary>
    protected int MakeRoom(int wanted)
    {
        if (Meta.MaxCount > 0 && Meta.DestroyOldWhenFull)
        {
            EntityGroup.EnsureMaxCount(Meta.MaxCount - wanted, [Meta.EntityResId]);
        }

        return Meta.MaxCount == 0 ? wanted : Math.Min(Meta.MaxCount - EntityGroup.ValidEntityCount, wanted);
    }

    protected Entity? CreateAt(Vector2d pos) => EntityGroup.Create(Context, OwnedEntity(Meta.EntityResId, pos, SkinId));
}

/// <summary>The settings that the creating skills share.</summary>
public abstract class CreateEntityMeta
{
    [ResId(typeof(EntityRes))] public uint EntityResId;

    /// <summary>How many may live at once; 0 is no limit.</summary>
    public int MaxCount;

    public bool DestroyOldWhenFull = true;
    public int DelayMs;
}
