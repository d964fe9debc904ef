namespace Tussle.Client.Guide;

public sealed class GcShowGotRoleMeta
{
    [ResId(typeof(EntityRes))] public uint RoleId;
}

/// <summary>Presents a role that the player has received, and waits until the award popup is closed.</summary>
[ResMeta(typeof(GcShowGotRoleMeta))]
public sealed class GcShowGotRole : GuideClip<GcShowGotRoleMeta>
{
    public override void OnStart()
    {
        // Only shown: the role was given with the guide's report.
        var role = new Award { Type = ITEMTYPE.Role, Para = { (int)Settings.RoleId } };
        Pending.Call($"UIPopupAward.Show(a display record of {role}, bgive: false, no title, no prompt)");
    }

    public override void OnUpdate()
    {
        if (IsRunning && !IsAwardPopupShown())
        {
            Stop();
        }
    }

    private static bool IsAwardPopupShown()
    {
        Pending.Call("UIPopupAward.HasInstance");
        return false;
    }
}
