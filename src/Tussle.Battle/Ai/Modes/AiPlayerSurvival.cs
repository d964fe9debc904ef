namespace Tussle.Battle.Ai;

/// <summary>The computer player of the survival mode. It loots, and its objective is to stay inside the safe square.</summary>
public sealed partial class AiPlayerSurvival : AiPlayerCommon
{
    // A flight begins at the one safe factor and ends at the other.
    private const int FleeFactor = 9;
    private const int SafeFactor = 25;

    /// <summary>In a square this small there is nowhere left to run.</summary>
    private const long LastStandRadius = 2 * FixedMath.One;

    private const long RoamRadius = 15 * FixedMath.One;

    public AiPlayerSurvival() => _isValidItem = CheckIsValidSkillItemOrExecItem;

    private SurvivalModeContext Mode => (SurvivalModeContext)Context;

    /// <summary>How deep inside the safe square the player stands: from 0 at its edge to 100 at its centre.</summary>
    public int GetSafeFactor()
    {
        var radius = Mode.CurRadius;
        return radius <= LastStandRadius ? 100 : (int)(Math.Max(0, radius - Mode.GetReach(Pos)) * 100 / radius);
    }

    protected override void EnterIdle()
    {
        // There is no born point to wait in.
    }

    protected override void UpdateIdle()
    {
        if (TryFindWork())
        {
            return;
        }

        UserModeSkill();
        if (Move.Speed != 0)
        {
            Move.RandomTargetMove(RoamRadius, (int)(RoamRadius * 1000 / Move.Speed), checkDangerours: true);
        }

        StartAutoAttack();
    }

    protected override bool TryEnterGamePlay(int minPriority) => ChangeStateIf(GetSafeFactor() <= FleeFactor, PlayerAiState.GamePlay);

    protected override void UpdateGamePlay()
    {
        if (GetSafeFactor() < SafeFactor)
        {
            Move.PathFindingToTarget(Mode.DestCenter, stopDist: 2 * FixedMath.One, intervalMs: 3000, checkDangerouse: true);
        }
        else if (!TryEnterAttack(AnyPriority) && !TryEnterRecover(AnyPriority) && !TryEnterCollection(AnyPriority))
        {
            ChangeState(PlayerAiState.Idle);
        }
    }
}
