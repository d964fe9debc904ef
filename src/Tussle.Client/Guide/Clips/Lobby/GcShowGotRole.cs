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
        UIPopupAward.Show(new AwardConsumeHandler.AppendAward { award = role }, bgive: false);
    }

    public override void OnUpdate()
    {
        if (IsRunning && !IsAwardPopupShown())
        {
            Stop();
        }
    }

    private static bool IsAwardPopupShown() => UIPopupAward.HasInstance;
}
