namespace Tussle.Client.Guide;

public sealed class CondRoleStateMeta
{
    public uint RoleId;
}

/// <summary>Passes when the player owns the role.</summary>
[ResMeta(typeof(CondRoleStateMeta))]
public sealed class CondRoleState : Condition<CondRoleStateMeta>
{
    public override bool Check(CondRoleStateMeta settings) => RoleDataMgr.Instance.ValidRoles.Contains(settings.RoleId);
}
