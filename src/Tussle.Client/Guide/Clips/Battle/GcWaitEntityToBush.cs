/*
 * Looks on each update at the grid cell under each watched entity and ends at the first one in a
 * bush.
 */
namespace Tussle.Client.Guide;

public sealed class GcWaitEntityToBushMeta
{
    public uint MapEntId;
}

/// <summary>Waits until a watched entity stands in a bush.</summary>
[ResMeta(typeof(GcWaitEntityToBushMeta))]
public sealed class GcWaitEntityToBush : GuideClip<GcWaitEntityToBushMeta>
{
    public override void OnUpdate()
    {
        bool anyEntity = false;
        foreach (Entity entity in GetMapEntities(Settings.MapEntId))
        {
            anyEntity = true;
            if (entity.Transform2D.Grid.IsBushGrid())
            {
                Stop();
                return;
            }
        }

        // Finding no entity also ends the wait, as there is nobody left to enter a bush.
        if (!anyEntity)
        {
            Stop();
        }
    }
}
