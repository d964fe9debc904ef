namespace Tussle.Client.World;

// What happens when prediction and simulation part ways.
public sealed partial class HostEntityPreperformer
{
    private const long IgnoredError = FixedMath.Half;
    private const long LeastTolerance = 2 * FixedMath.One;
    private const long UnreachableDistance = 100 * FixedMath.One;
    private const int MistakeDecayPerMs = 20;
    private const int MostMistakePerMs = 10;
    private const int MistakeLimit = 8000;

    // An eighth of a logic frame's walk, from a speed per second and a time in milliseconds.
    private const int NudgeDivisor = 8000;

    private readonly List<ShortVec2> _corners = [];
    private int _sumMistake;

    private static Vector2d Between(ShortVec2 from, ShortVec2 to) => (to - from).ToVector2D();

    private void SnapTo(Vector2d pos)
    {
        Pos = pos;
        _sumMistake = 0;
    }

    private void CorrectError(Entity entity, int dt)
    {
        var logicPos = entity.Transform2D.Pos;
        if (logicPos.Distance(Pos) < IgnoredError)
        {
            _sumMistake = 0;
            return;
        }

        // Up to a second's walk is what the delay of the commands explains.
        var (dir, distance) = FindWayTo(logicPos, entity.GameContext.Map);
        var speed = entity.Attr.GetAttrValue(AttrType.MoveSpeed);
        var tolerance = Math.Max(speed, LeastTolerance);
        if (distance <= tolerance)
        {
            _sumMistake = Math.Max(0, _sumMistake - (MistakeDecayPerMs * dt));
            return;
        }

        _sumMistake += (int)Math.Min(distance * dt / tolerance, MostMistakePerMs * dt);
        if (_sumMistake <= MistakeLimit)
        {
            Pos += dir.FixMul(speed * entity.GameContext.FrameSynchr.MsPerFrame / NudgeDivisor);
            return;
        }

        SnapTo(logicPos);
        if (BattleInput.HasInstance)
        {
            BattleInput.Instance.SendMoveCommand(resend: false);
        }
    }

    /// <summary>The first direction and the length of the walk there, round whatever stands between.</summary>
    private (Vector2d Dir, long Distance) FindWayTo(Vector2d target, Map map)
    {
        var straight = target - Pos;
        var (from, to) = (Pos.ToShortVec2(), target.ToShortVec2());
        if (from == to)
        {
            return (straight.Normalized, straight.Magnitude());
        }

        map.Gpf.FindPath(from, to, _corners);
        if (_corners.Count == 0)
        {
            return (straight.Normalized, UnreachableDistance);
        }

        var length = Between(from, _corners[0]).Magnitude() + Between(_corners[^1], to).Magnitude();
        for (var i = 1; i < _corners.Count; i++)
        {
            length += Between(_corners[i - 1], _corners[i]).Magnitude();
        }

        return (Between(from, _corners[0]).Normalized, Math.Max(straight.Magnitude(), length));
    }
}
