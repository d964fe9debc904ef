/*
 * Adds a path indicator at the start if asked to, redraws it from the player's unit on each
 * update, and removes it when the clip stops.
 */
namespace Tussle.Client.Guide;

public sealed class GcWaitPlayerToPosMeta
{
    public bool ShowPath = true;
    public uint Id = 1;
    public Vector2d Pos;
    [Fixed] public long Radius = FixedMath.Half;
}

/// <summary>Waits until the player's unit is near a place, showing the way there meanwhile.</summary>
[ResMeta(typeof(GcWaitPlayerToPosMeta))]
public sealed class GcWaitPlayerToPos : GuideClip<GcWaitPlayerToPosMeta>
{
    public override void OnStart()
    {
        if (Settings.ShowPath)
        {
            Guide.AddPathIndicator(Settings.Id);
        }
    }

    public override void OnUpdate()
    {
        var settings = Settings;
        // Without a player's unit the clip keeps waiting rather than ending.
        if (!IsRunning || GameStuff.HostEntity is not { } host)
        {
            return;
        }

        if (settings.ShowPath)
        {
            GuidePaths.Refresh(Guide, settings.Id, settings.Pos);
        }

        // The edge counts as reached: with the default radius, a distance of exactly one half ends
        // the wait.
        if (Vector2d.Distance(host.Transform2D.Pos, settings.Pos) <= settings.Radius)
        {
            Stop();
        }
    }

    public override void OnStop()
    {
        // Tests the same setting as OnStart, so a clip that added no indicator removes none.
        if (Settings.ShowPath)
        {
            Guide.RemovePathIndicator(Settings.Id);
        }
    }
}
