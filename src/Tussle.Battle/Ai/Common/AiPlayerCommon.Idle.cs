namespace Tussle.Battle.Ai;

// With nothing to do: waiting for the born point to open as a human would, and then looking for work.
public partial class AiPlayerCommon
{
    private const int ChanceScale = 10000;
    private const int FidgetChance = 801;
    private const int DawdleChance = 1501;
    private const int MaxDawdleMs = 2000;
    private const int MinHeadStartMs = 500;
    private const int MaxHeadStartMs = 4000;
    private const long PlaceStopDist = FixedMath.Half / 2;

    private PoolObjectHandle<LogicCoroutine> _idleLc;

    private BornPoint? LockedHome => Context.Map.GetBornPoint(Entity.CampId) is { Locked: true } home ? home : null;

    protected override void EnterIdle()
    {
        if (LockedHome is not null)
        {
            _idleLc = Context.StartCoroutine(InBaseMoveCoroutine());
        }
    }

    protected override void ExitIdle()
    {
        Context.StopCoroutine(_idleLc.Value);
        _idleLc = default;
    }

    protected override void UpdateIdle()
    {
        if (_idleLc.Value is { Active: true } || TryFindWork())
        {
            return;
        }

        UserModeSkill();
        Wander(Cfg.RanodmMoveTime.Min, Cfg.RanodmMoveTime.Max);
        StartAutoAttack();
    }

    protected bool TryFindWork() =>
        TryEnterAttack(AnyPriority) || TryEnterRecover(AnyPriority) || TryEnterCollection(AnyPriority) || TryEnterGamePlay(AnyPriority);

    private IEnumerator<int> InBaseMoveCoroutine()
    {
        if (LockedHome is not { } home)
        {
            yield break;
        }

        var random = Context.Random;
        var leftTime = home.UnlockCountDownMs;
        var startTime = random.NextInt(MinHeadStartMs, MaxHeadStartMs);
        var spareTime = leftTime - startTime;

        if (spareTime >= 1)
        {
            if (random.NextInt(ChanceScale) < FidgetChance)
            {
                RefreshGameTargetInfo();
                var standTime = random.NextInt(spareTime / 3);
                yield return standTime;

                Wander(moveTimeMin: 300, moveTimeMax: 100);
                var walkTime = random.NextInt(spareTime / 3);
                yield return walkTime;

                TryCastSkill(force: true, random.NextPosInRadius(0, FixedMath.One), SkillUsage.All);
                spareTime -= standTime + walkTime;
            }

            yield return spareTime;
        }

        // One who dawdles still takes its place, so that it stands on none of its team mates' places.
        var dawdles = random.NextInt(ChanceScale) < DawdleChance;
        WalkToThePlace(home);
        if (dawdles)
        {
            yield return random.NextInt(MaxDawdleMs);
        }

        yield return Math.Min(startTime, leftTime);
    }

    // Team mates who all made for the game target would be held by the lock on one spot of its edge, and even on places of
    // their own along that edge they would stand in one file, each name over the body before it: each waits on its own place.
    private void WalkToThePlace(BornPoint home)
    {
        var seat = Player?.Team.PlayerList.IndexOf(Player) ?? 0;
        var place = home.GetWaitPos(seat, Entity.Physics2D?.Radius ?? 0);
        Move.PathFindingToTarget(place, stopDist: PlaceStopDist, intervalMs: 1000, checkDangerouse: false);
    }
}
