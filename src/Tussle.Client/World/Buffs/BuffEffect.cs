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

/// <summary>The behaviour on the root of a buff visual's template.</summary>
public class BuffEffect : Component
{
    public AttachMode AttachMode { get; set; } = AttachMode.Scale;

    public AttachPos Pos { get; set; }

    public uint BuffResId { get; private set; }

    public virtual void Warmup(uint skinId)
    {
    }

    public virtual void Initialize(EntityPerformerCtrl performer, Buff buff) => BuffResId = buff.ResId;

    public virtual void Uninitialize()
    {
    }

    public virtual void UpdatePresentation()
    {
    }
}
