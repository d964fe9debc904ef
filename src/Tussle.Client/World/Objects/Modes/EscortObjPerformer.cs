/*
 * Shows an escorted cart's ring, light and crystals from the state of its component, and flies the
 * crystals to their destination when CrystalFly is run. OnInitialize binds the component and
 * subscribes to its check points and path changes, both of which rebuild the path; OnUninitialize
 * removes the handlers before it lets the handle go. GetRoute supplies the route from the same
 * handle. CrystalFly advances one frame at a time and leaves the place, size and landing of each
 * crystal to Fly.
 */
using Tussle.Battle.Modes;
using Tussle.Core.PathFinding;

namespace Tussle.Client.World;

/// <summary>The escorted cart, which hands its crystals over when it arrives.</summary>
public sealed class EscortObjPerformer : PayloadPerformer
{
    /// <summary>
    /// In fixed-point units, like the LeftLength it is compared with: a distance of ten.
    /// </summary>
    private const long NearEndLength = 10 * FixedMath.One;
    private const float FlySeconds = 0.8f;
    private const float FlyInterval = 0.1f;

    private PoolObjectHandle<ComEscortObject> _escortObj;

    public Node? MoveNode { get; set; }

    public Sprite? StopLightSprite { get; set; }

    public Sprite? MoveLightSprite { get; set; }

    /// <summary>The children of its node are the crystals.</summary>
    public ClipPlayer CrystalAnims { get; set; } = null!;

    public string? CrystalEffectPath { get; set; }

    public string? CheckPointEffect { get; set; }

    public string? FinishAudio1 { get; set; }

    public string? FinishAudio2 { get; set; }

    public string? FinishAudio3 { get; set; }

    public override void UpdatePresentation()
    {
        if (_escortObj.Value is { } cart)
        {
            ShowState(cart);
        }

        base.UpdatePresentation();
    }

    public void OnReachCheckPoint(int idx)
    {
        if (_escortObj.Value?.GetCheckPoint(idx) is { } checkPoint && !string.IsNullOrEmpty(CheckPointEffect))
        {
            GameStuff.ShowEffect(CheckPointEffect, checkPoint.PerformerCtrl.RootNode, showTime: 2);
        }

        // Runs even when no effect is set or the check point is not found.
        RebuildPath();
    }

    public IEnumerator CrystalFly()
    {
        CrystalAnims.Stop();
        // Without a target the crystals fly to the cart itself.
        var destination = _escortObj.Value?.TargetEntity ?? Entity;
        var target = SceneUtility.LogicToScenePos(destination.Transform2D.Pos) + Vector3.UnitY;
        // The list fixes each crystal's start and random arc once; a lazy query would make new
        // ones at each pass.
        var crystals = CrystalAnims.Node.Children.Select(child => new CrystalFlyInfo(child, target)).ToList();

        var totalTime = FlySeconds;
        var interval = FlyInterval;
        var curTime = 0f;
        var flyCnt = 0;
        // Leaves time for the last crystal, which starts later than the first. Five crystals get
        // 0.8 + 5 * 0.1 = 1.3 seconds, and the last lands at about 1.2.
        while (curTime < totalTime + (interval * crystals.Count))
        {
            curTime += Clock.DeltaTime;
            for (var i = 0; i < crystals.Count; i++)
            {
                // Each crystal starts 0.1 seconds after the one before: at 0.5 seconds the first
                // is at 0.625 and the third at 0.375.
                var progress = FloatMath.Clamp01((curTime - (i * interval)) / totalTime);
                // Crystals start in index order, so flyCnt is the index of the next one to start,
                // and each plays its starting sound once.
                if (progress > 0 && i >= flyCnt)
                {
                    flyCnt++;
                    ObjectiveShows.Play(FinishAudio1);
                }

                // Squaring makes the flight start slowly and speed up: half of the time covers a
                // quarter of the curve's parameter.
                Fly(crystals[i], progress * progress);
            }

            yield return null;
        }

        ObjectiveShows.Play(FinishAudio3);
    }

    protected override GridPath? GetRoute() => _escortObj.Value?.GetGridPath();

    protected override void OnInitialize()
    {
        _escortObj = Entity.GetComponent<ComEscortObject>();
        if (_escortObj.Value is { } cart)
        {
            ObjectiveShows.FitRing(AreaNode, cart.Radius, Entity);
            cart.ReachCheckPointCallback += OnReachCheckPoint;
            cart.PathUpdateCallback += RebuildPath;
        }

        CreateTrack(Entity.CampId);
    }

    protected override void OnUninitialize()
    {
        base.OnUninitialize();
        if (_escortObj.Value is { } cart)
        {
            // The handlers must go while the handle still gives the cart, so it is cleared last.
            cart.ReachCheckPointCallback -= OnReachCheckPoint;
            cart.PathUpdateCallback -= RebuildPath;
        }

        _escortObj = default;
    }

    private void ShowState(ComEscortObject cart)
    {
        ObjectiveShows.FitRing(AreaNode, cart.Radius, Entity);
        // Blinks between both lights while escorts and enemies are both present, holds one light
        // for one side alone, and passes null when nobody is there.
        ShowLight((cart.EscortCount > 0, cart.EnemyCount > 0) switch
        {
            (true, true) => Blink(StopLightSprite, MoveLightSprite),
            (true, false) => MoveLightSprite,
            (false, true) => StopLightSprite,
            _ => null,
        });
        MoveNode?.SetActive(cart.MoveState == ComEscortObject.EscortMoveState.Forward);

        // Zero is left out, so the crystals' clip stops once the cart has no way left to go.
        if (cart.LeftLength is > 0 and < NearEndLength)
        {
            CrystalAnims.Play();
        }
        else
        {
            CrystalAnims.Stop();
        }
    }

    private void Fly(CrystalFlyInfo crystal, float share)
    {
        // Lerping between two lerps gives a quadratic Bezier curve: at share 0.5 the crystal is at
        // a quarter of the start, half of the control point and a quarter of the end.
        crystal.Node.Position = Vector3.Lerp(
            Vector3.Lerp(crystal.StartPos, crystal.CtrlPos, share), Vector3.Lerp(crystal.CtrlPos, crystal.EndPos, share), share);
        crystal.Node.LocalScale = new Vector3(1 - share);
        // A landed crystal is still passed in at share 1 on later frames, so the flag keeps its
        // effect and sound to one showing.
        if (share >= 1 && !crystal.ShowEffect)
        {
            crystal.ShowEffect = true;
            GameStuff.ShowEffect(CrystalEffectPath, GameStuff.DynRoot, crystal.EndPos, Vector3.One, Quaternion.Identity, 1, clip: true);
            ObjectiveShows.Play(FinishAudio2);
        }
    }

    /// <summary>The arc of one crystal.</summary>
    private sealed class CrystalFlyInfo
    {
        public CrystalFlyInfo(Node node, Vector3 target)
        {
            Node = node;
            StartPos = node.Position;
            // A random shift of up to 0.3 each way spreads the landing points, so the crystals do
            // not all meet in one spot.
            EndPos = target + new Vector3(SceneRandom.Range(-0.3f, 0.3f), SceneRandom.Range(-0.3f, 0.3f), 0);
            var lift = new Vector3(SceneRandom.Range(-1f, 1f), SceneRandom.Range(2.5f, 3.1f), 0);
            // Lifts the middle of the way by 2.5 to 3.1 to bend the path upwards, and keeps the
            // start's depth.
            CtrlPos = (((StartPos + EndPos) / 2) + lift) with { Z = StartPos.Z };
        }

        public Node Node { get; }

        public Vector3 StartPos { get; }

        public Vector3 EndPos { get; }

        public Vector3 CtrlPos { get; }

        public bool ShowEffect { get; set; }
    }
}
