namespace Tussle.Client.Guide;

public sealed class GcAiCtrlMeta
{
    public uint MapEntId;
    public bool Enable;
}

/// <summary>Switches the computer control of the units of an id.</summary>
[ResMeta(typeof(GcAiCtrlMeta))]
public sealed class GcAiCtrl : GuideClip<GcAiCtrlMeta>
{
    public override void OnStart()
    {
        var settings = Settings;
        foreach (Entity entity in GetMapEntities(settings.MapEntId))
        {
            entity.Unit?.AiEnable = settings.Enable;
        }

        Stop();
    }
}
