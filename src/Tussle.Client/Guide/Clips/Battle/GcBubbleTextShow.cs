namespace Tussle.Client.Guide;

public sealed class GcBubbleTextShowMeta
{
    public uint MapEntId;
    [TextKey] public string Content = "";
    public float ShowTime;
}

/// <summary>Puts a speech bubble over the entities of an id, for a while or until it is hidden.</summary>
[ResMeta(typeof(GcBubbleTextShowMeta))]
public sealed class GcBubbleTextShow : GuideClip<GcBubbleTextShowMeta>
{
    public override void OnStart()
    {
        var settings = Settings;
        if (UIHud.HasInstance)
        {
            string text = Localization.GetText(settings.Content);
            foreach (Entity entity in GetMapEntities(settings.MapEntId))
            {
                UIHud.Instance.AddBubbleText(entity, text, settings.ShowTime);
            }
        }

        Stop();
    }
}
