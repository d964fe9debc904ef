namespace Tussle.Client.World;

/// <summary>What a buff visual hangs under.</summary>
public enum AttachMode
{
    None,
    Root,
    Scale,
    Hud,
}

/// <summary>How high on the entity a buff visual sits.</summary>
public enum AttachPos
{
    Foot,
    Center,
    Head,
    Hud,
}

/// <summary>
/// The behaviour on the root of a buff visual's template. This plain kind only follows its entity. Instances are pooled, so a
/// kind undoes in <see cref="Uninitialize"/> all that it did in <see cref="Initialize"/>.
/// </summary>
public class BuffEffect : PrefabInstance<BuffEffect>, IPresentationUpdator
{
    public IPresentationUpdator? Prev { get; set; }

    public IPresentationUpdator? Next { get; set; }

    public AttachMode AttachMode { get; set; } = AttachMode.Scale;

    public AttachPos Pos { get; set; }

    public bool RotateWithTarget { get; set; }

    public BuffEffectModifier[] Modifiers { get; set; } = [];

    /// <summary>The view of the entity that carries the buff; null while unbound.</summary>
    public EntityPerformerCtrl Performer { get; private set; } = null!;

    /// <summary>Null while unbound.</summary>
    public Buff Buff { get; private set; } = null!;

    public uint BuffResId { get; private set; }

    public virtual void Warmup(uint skinId)
    {
    }

    public virtual void Initialize(EntityPerformerCtrl performer, Buff buff)
    {
        Performer = performer;
        Buff = buff;
        BuffResId = buff.ResId;
        foreach (var modifier in Modifiers)
        {
            modifier.Initialize(this);
        }
    }

    public virtual void Uninitialize()
    {
        foreach (var modifier in Modifiers)
        {
            modifier.Uninitialize();
        }

        Performer = null!;
        Buff = null!;
        BuffResId = 0;
    }

    public virtual void UpdatePresentation()
    {
        if (RotateWithTarget && Performer is not null)
        {
            Node.Rotation = Rotations.AboutZ(Performer.FrameAngleRad * FloatMath.RadToDeg);
        }
    }
}
