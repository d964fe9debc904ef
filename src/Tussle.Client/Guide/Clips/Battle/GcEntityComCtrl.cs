namespace Tussle.Client.Guide;

public sealed class GcEntityComCtrlMeta
{
    public uint MapEntId;
    public string ComType = "";
    public bool Enable;
}

/// <summary>
/// Switches a component of the entities of an id off or on. Switches are counted: each false needs a true to undo it.
/// </summary>
[ResMeta(typeof(GcEntityComCtrlMeta))]
public sealed class GcEntityComCtrl : GuideClip<GcEntityComCtrlMeta>
{
    public override void OnStart()
    {
        var settings = Settings;
        foreach (Entity entity in GetMapEntities(settings.MapEntId))
        {
            entity.GetComponent(settings.ComType)?.ModifySelfEnable(settings.Enable);
        }

        Stop();
    }
}
