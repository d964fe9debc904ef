/*
 * Binding fetches the cart's component, fits the zone ring to its radius, subscribes to its path
 * changes and builds the track; each update then turns the occupying camp into a light. ShowFinish
 * is a coroutine that plays the ending in two stages: an effect with sound and shaking at the
 * loser's end, then, after the fuse, a second effect as that end and the bomb vanish.
 */
using Tussle.Battle.Modes;
using Tussle.Core.PathFinding;

namespace Tussle.Client.World;

/// <summary>The cart that both camps push, whose bomb goes off at the loser's end.</summary>
public sealed class TwoWayEscortObjPerformer : PayloadPerformer
{
    private const float FuseSeconds = 1.5f;
    private const uint BothCamps = uint.MaxValue;

    private PoolObjectHandle<ComTwoWayEscortObject> _escortObj;

    public Sprite? FrontLightSprite { get; set; }

    public Sprite? BackLightSprite { get; set; }

    public Node Bomb { get; set; } = null!;

    public string? ExplodeEffect { get; set; }

    public float ExplodeTime { get; set; } = 5;

    public string? ExplodeEffect2 { get; set; }

    public float ExplodeTime2 { get; set; } = 5;

    public string? ExplodeAudio { get; set; }

    public override void UpdatePresentation()
    {
        if (_escortObj.Value is { } cart)
        {
            ShowLight(cart.CurrentOccupyCamp switch
            {
                Camps.None => null,
                BothCamps => Blink(FrontLightSprite, BackLightSprite),
                var camp => camp == GameStuff.HostCamp ? FrontLightSprite : BackLightSprite,
            });
        }

        base.UpdatePresentation();
    }

    public IEnumerator ShowFinish(uint finishCamp)
    {
        var end = _escortObj.Value?.GetTargetEntity(Camps.OpponentOf(finishCamp))?.PerformerCtrl.PerformerObj as TwoWayEscortEndPerformer;
        // Fixed before the wait, so both effects share one point: half the end's height above it,
        // 1 unit for a height of 2, or the cart's own place when no end is found.
        var point = end is null ? Node.Position : end.Node.Position + new Vector3(0, end.Height / 2, -0.005f);

        ObjectiveShows.Recolor(ObjectiveShows.Explode(ExplodeEffect, point, ExplodeTime), Entity.CampId);
        ObjectiveShows.Play(ExplodeAudio);
        ObjectiveShows.ShakeCamera(FuseSeconds);
        yield return Wait.Seconds(FuseSeconds);

        end?.Root.SetActive(false);
        Bomb.SetActive(false);
        ObjectiveShows.Explode(ExplodeEffect2, point, ExplodeTime2);
        yield return Wait.Seconds(1);
    }

    protected override GridPath? GetRoute() => _escortObj.Value?.GetGridPath(GameStuff.HostCamp);

    protected override void OnInitialize()
    {
        _escortObj = Entity.GetComponent<ComTwoWayEscortObject>();
        if (_escortObj.Value is { } cart)
        {
            ObjectiveShows.FitRing(AreaNode, cart.Radius, Entity);
            cart.PathUpdateCallback += RebuildPath;
        }

        // This asks GetRoute at once, so the handle must be set before it.
        CreateTrack(GameStuff.HostCamp);
    }

    protected override void OnUninitialize()
    {
        base.OnUninitialize();
        // The component may already be gone when the entity's life ends, hence the null test; the
        // handle is cleared only after unsubscribing.
        _escortObj.Value?.PathUpdateCallback -= RebuildPath;
        _escortObj = default;
    }
}
