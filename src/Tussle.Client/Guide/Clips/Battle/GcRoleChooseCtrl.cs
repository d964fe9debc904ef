namespace Tussle.Client.Guide;

public sealed class GcRoleChooseCtrlMeta
{
    public bool Enable = true;
}

/// <summary>Allows or forbids the choice of a role; forbidding it also hides an open role window.</summary>
[ResMeta(typeof(GcRoleChooseCtrlMeta))]
public sealed class GcRoleChooseCtrl : GuideClip<GcRoleChooseCtrlMeta>
{
    public override void OnStart()
    {
        if (GameWorld.HasInstance)
        {
            bool enable = Settings.Enable;
            GameWorld.Instance.DisableRoleChoose = !enable;
            if (!enable)
            {
                UIRoleChoose.IsVisable = false;
            }
        }

        Stop();
    }
}
