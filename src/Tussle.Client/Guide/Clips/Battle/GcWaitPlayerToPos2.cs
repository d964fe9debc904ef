/*
 * Compares one coordinate of the player's unit with a fixed value on each update, x if Horizontal
 * is set and y otherwise.
 */
namespace Tussle.Client.Guide;

public sealed class GcWaitPlayerToPos2Meta
{
    public bool Horizontal = true;
    public bool Greater = true;
    [Fixed] public long Pos;
}

/// <summary>Waits until the player's unit has crossed a line across the map.</summary>
[ResMeta(typeof(GcWaitPlayerToPos2Meta))]
public sealed class GcWaitPlayerToPos2 : GuideClip<GcWaitPlayerToPos2Meta>
{
    public override void OnUpdate()
    {
        var settings = Settings;
        if (!IsRunning || GameStuff.HostEntity is not { } host)
        {
            return;
        }

        Vector2d pos = host.Transform2D.Pos;
        long coordinate = settings.Horizontal ? pos.x : pos.y;
        // Standing exactly on the line counts only when Greater is false.
        if (settings.Greater ? coordinate > settings.Pos : coordinate <= settings.Pos)
        {
            Stop();
        }
    }
}
