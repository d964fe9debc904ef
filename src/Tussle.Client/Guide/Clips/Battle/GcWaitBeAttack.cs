/*
 * Notes the battle frame at the start, then on each update compares it with the frame in which
 * each watched unit was last hit.
 */
namespace Tussle.Client.Guide;

public sealed class GcWaitBeAttackMeta
{
    public uint MapEntId;
}

/// <summary>Waits until a watched unit is hit after the frame in which the clip started.</summary>
[ResMeta(typeof(GcWaitBeAttackMeta))]
public sealed class GcWaitBeAttack : GuideClip<GcWaitBeAttackMeta>
{
    private int _startFrame;

    public override void OnStart() => _startFrame = GameStuff.GameContext?.FrameSynchr.CurrentFrame ?? 0;

    public override void OnUpdate()
    {
        if (!IsRunning)
        {
            return;
        }

        bool anyUnit = false;
        foreach (Entity entity in GetMapEntities(Settings.MapEntId))
        {
            if (entity.Unit is not { } unit)
            {
                continue;
            }

            anyUnit = true;
            // Strictly later: after a start in frame 100, a hit in frame 100 does not count, one
            // in 101 does.
            if (unit.LastBeAttackFrame > _startFrame)
            {
                Stop();
                return;
            }
        }

        // With no unit to watch, waiting would hold up the guide.
        if (!anyUnit)
        {
            Stop();
        }
    }
}
