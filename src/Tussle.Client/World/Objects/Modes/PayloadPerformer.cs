/*
 * CreateTrack loads the track, colours it for a camp and fills its mesh through RebuildPath, so a
 * subclass calls it once GetRoute can answer. Updates then only move the track's start to the
 * cart's cell, and unbinding destroys the track.
 */
using Tussle.Core.PathFinding;

namespace Tussle.Client.World;

/// <summary>A cart with a zone ring, a state light and a track that begins under it.</summary>
public abstract class PayloadPerformer : EntityPerformer
{
    private const float BlinkSeconds = 0.1f;

    private Node? _track;
    private GridPathMesh? _gpm;

    public string? TrackResPath { get; set; }

    public Node AreaNode { get; set; } = null!;

    public SpriteRenderer? Light { get; set; }

    public void RebuildPath()
    {
        // The mesh is tested first, so that no pooled chain is fetched without being recycled.
        if (_gpm is null || GetRoute() is not { } route)
        {
            return;
        }

        _gpm.Refresh(route);
        // Refresh has copied the cell centres by now, so the chain can go back to its pool.
        route.UnlinkAndRecycleList();
    }

    public override void UpdatePresentation() => _gpm?.RefreshStart(Entity.Transform2D.Pos.ToIntVec2());

    /// <summary>
    /// At 0.25 seconds the quotient 2.5 is cut to 2, which gives the even sprite.
    /// </summary>
    protected static Sprite? Blink(Sprite? even, Sprite? odd) => (int)(GameStuff.TotalTime / BlinkSeconds) % 2 == 0 ? even : odd;

    /// <summary>A pooled chain, or null without the component.</summary>
    protected abstract GridPath? GetRoute();

    protected void CreateTrack(uint camp)
    {
        _track = ResourceManagerExt.LoadAndInstantiate(TrackResPath, GameWorld.Instance.DynamicResRoot);
        ObjectiveShows.Recolor(_track, camp);
        _gpm = _track?.GetComponent<GridPathMesh>();
        RebuildPath();
    }

    /// <summary>Null puts the light out.</summary>
    protected void ShowLight(Sprite? sprite)
    {
        Light?.Enabled = sprite is not null;
        Light?.Sprite = sprite;
    }

    protected override void OnUninitialize()
    {
        StopAllCoroutines();
        _track?.Destroy();
        _track = null;
        _gpm = null;
    }
}
