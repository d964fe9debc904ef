namespace Tussle.Battle.Effects;

/// <summary>What of its owner an entity does not outlast.</summary>
public enum DwoTime
{
    /// <summary>The owner is gone, dead, or no unit.</summary>
    OnOwnerDead,

    OnOwnerDestroy,
}

/// <summary>The settings of <see cref="ComDestroyWithOwner"/>.</summary>
public sealed class ResDestroyWithOwner
{
    public DwoTime DwoTime = DwoTime.OnOwnerDead;

    /// <summary>When false, a unit dies instead of vanishing.</summary>
    public bool Immediate = true;
}

/// <summary>Ends its entity when the direct owner dies or is gone.</summary>
[ResMeta(typeof(ResDestroyWithOwner))]
[RequireCom(typeof(ComTransform2D))]
public sealed class ComDestroyWithOwner : CommonUpdateCom
{
    private static readonly ResDestroyWithOwner DefaultMeta = new();

    private ResDestroyWithOwner _meta = DefaultMeta;

    private bool IsOwnerLost => _meta.DwoTime switch
    {
        DwoTime.OnOwnerDead => Entity.DirectOwner?.Unit is not { IsAlive: true },
        DwoTime.OnOwnerDestroy => Entity.DirectOwner is null,
        _ => false,
    };

    public override void UpdateFrame()
    {
        if (IsOwnerLost)
        {
            Entity.DestroyOrKill(_meta.Immediate, Entity);
        }
    }

    protected override void OnInitialize(object? resMeta, EntityCreateInfo createInfo)
    {
        _meta = resMeta as ResDestroyWithOwner ?? DefaultMeta;
    }

    protected override void OnUninitialize() => _meta = DefaultMeta;
}
