/*
 * Shows a capture zone's holder and the progress of a capture on two rings, one for the host's
 * camp and one for the enemy. UpdatePresentation compares the entity's camp with the last one
 * shown and plays the change of holder once. It then divides the rings by the area's current taker
 * and ratio. That order matters, since the division reads the camp that the first step has just
 * updated.
 */
using Tussle.Battle.Modes;

namespace Tussle.Client.World;

/// <summary>A capture zone, whose ring shows who holds it and how far it has been taken.</summary>
public sealed class CtrlAreaPerformer : EntityPerformer
{
    private const float TopAngle = 90;

    private PoolObjectHandle<ComCtrlArea> _areaCom;
    private uint _curCamp;

    public Node AreaNode { get; set; } = null!;

    public Node? OccupyingNode { get; set; }

    public FilledQuad SelfRatio { get; set; } = null!;

    public FilledQuad EnemyRatio { get; set; } = null!;

    /// <summary>Has the triggers "state1", for neutral, and "state2", for taken.</summary>
    public StatePlayer CrystalAnim { get; set; } = null!;

    public ParticleSystem ActivePs { get; set; } = null!;

    public Node ActiveLoopNode { get; set; } = null!;

    public ParticleSystem? FinishPs { get; set; }

    public string? FinishAudio { get; set; }

    public override void UpdatePresentation()
    {
        base.UpdatePresentation();
        if (Entity.CampId != _curCamp)
        {
            ShowNewHolder();
        }

        if (_areaCom.Value is { } area)
        {
            OccupyingNode?.SetActive(area.AnyPlayerInArea);
            ShowShares(area.CurrentOccupyCamp, area.CurrentOccupyRatio.FixToFloat());
        }
    }

    /// <summary>Returns how many seconds the show lasts.</summary>
    public float ShowFinish()
    {
        ObjectiveShows.Play(FinishAudio);
        FinishPs?.Play();
        // Without a finish particle system there is nothing to wait for, so the length is 0.
        return FinishPs?.Duration ?? 0;
    }

    protected override void OnInitialize()
    {
        _areaCom = Entity.GetComponent<ComCtrlArea>();
        // Taken over here so that a zone already held does not play its change of holder on the
        // first update.
        _curCamp = Entity.CampId;
        CrystalAnim.SetTrigger("state1");
        if (_areaCom.Value is { } area)
        {
            ObjectiveShows.FitRing(AreaNode, area.Radius, Entity);
        }

        ActivePs.Stop(withChildren: false);
        ActiveLoopNode.SetActive(_curCamp != Camps.None);
    }

    protected override void OnUninitialize() => _areaCom = default;

    private static void Fill(FilledQuad ring, float amount, float? startAngle = null)
    {
        ring.FillAmount = amount;
        // Without a start angle the ring keeps the one it had.
        ring.StartAngle = startAngle ?? ring.StartAngle;
    }

    private void ShowNewHolder()
    {
        // The trigger is set only when a neutral zone is taken; passing from one camp to another
        // leaves the crystal as it is.
        if (_curCamp == Camps.None)
        {
            CrystalAnim.SetTrigger("state2");
        }

        _curCamp = Entity.CampId;
        ActivePs.Play();
        ActiveLoopNode.SetActive(_curCamp != Camps.None);
    }

    private void ShowShares(uint taker, float taken)
    {
        var isHeld = _curCamp != Camps.None;
        // With nobody taking the zone, the holder's ring is full and the other empty; both are
        // empty if it is neutral.
        if (taker == Camps.None)
        {
            Fill(SelfRatio, _curCamp == GameStuff.HostCamp ? 1 : 0);
            Fill(EnemyRatio, isHeld && _curCamp != GameStuff.HostCamp ? 1 : 0);
            return;
        }

        var (growing, shrinking) = taker == GameStuff.HostCamp ? (SelfRatio, EnemyRatio) : (EnemyRatio, SelfRatio);
        Fill(growing, taken, TopAngle);
        if (isHeld)
        {
            // The holder keeps what the taker has not yet won. At 0.25 taken, the taker's ring
            // fills 0.25 from 90 degrees and the holder's fills 0.75 from 0.75 * 360 + 90 = 360.
            Fill(shrinking, 1 - taken, ((1 - taken) * 360) + TopAngle);
        }
        else
        {
            Fill(shrinking, 0);
        }
    }
}
