/*
 * Removes the speech bubbles that GcBubbleTextShow put over the entities of an id.
 */
namespace Tussle.Client.Guide;

public sealed class GcBubbleTextHideMeta
{
    public uint MapEntId;
}

[ResMeta(typeof(GcBubbleTextHideMeta))]
public sealed class GcBubbleTextHide : GuideClip<GcBubbleTextHideMeta>
{
    public override void OnStart()
    {
        // The display is made on first use, so without one there is no bubble to remove.
        if (UIHud.HasInstance)
        {
            foreach (Entity entity in GetMapEntities(Settings.MapEntId))
            {
                UIHud.Instance.RemoveBubbleText(entity);
            }
        }

        Stop();
    }
}
