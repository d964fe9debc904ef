namespace Tussle.Client.Guide;

public sealed class GcRoleChooseMeta
{
    [ResId(typeof(EntityRes))] public uint RoleId;
}

/// <summary>Gives the own player a role, and so a unit of that role.</summary>
[ResMeta(typeof(GcRoleChooseMeta))]
public sealed class GcRoleChoose : GuideClip<GcRoleChooseMeta>
{
    public override void OnStart()
    {
        GameStuff.HostPlayer?.ChangeRole(Settings.RoleId);
        Stop();
    }

    protected override void Warmup(GcRoleChooseMeta settings) => Warmupper.WarmupEntity(settings.RoleId, skinId: 0);
}
