namespace Tussle.Client.Guide;

public sealed class GcWaitHpMeta
{
    public uint EntId;
    public bool Smaller = true;
    [Fixed] public long HpRatio = FixedMath.One;
}

/// <summary>Waits until a watched unit's hit points fall below a share, or rise to it; watching nobody ends it.</summary>
[ResMeta(typeof(GcWaitHpMeta))]
public sealed class GcWaitHp : GuideClip<GcWaitHpMeta>
{
    public override void OnUpdate()
    {
        var settings = Settings;
        if (GuideEntities.AnyHpCrosses(settings.EntId, settings.Smaller, settings.HpRatio, out bool anyWithHp) || !anyWithHp)
        {
            Stop();
        }
    }
}
