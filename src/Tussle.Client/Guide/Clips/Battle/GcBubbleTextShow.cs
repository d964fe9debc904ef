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
        string text = Localization.GetText(settings.Content);

        // The display over the units is made when it first shows something, which may be this bubble.
        foreach (Entity entity in GetMapEntities(settings.MapEntId))
        {
            UIHud.Instance.AddBubbleText(entity, text, settings.ShowTime);
        }

        Stop();
    }
}
