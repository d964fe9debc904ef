namespace Tussle.Battle.Modes;

/// <summary>How computer players rate each other in the modes where a player is worth its mode score.</summary>
internal static class ScoreHunt
{
    /// <summary>How far from the hunted or guarded player a computer roams.</summary>
    public const long Radius = 6 * FixedMath.One;

    /// <summary>The living player most worth going to, and that worth. An enemy counts for more than twice a friend.</summary>
    public static (Entity? Role, int Worth) FindRichest(Entity srcEnt, bool includeSelf)
    {
        (Entity? Role, int Worth) richest = (null, 0);
        foreach (var player in srcEnt.GameContext.PlayerMgr.PlayerList)
        {
            if (player.GetLivingRole() is not { } role || (role == srcEnt && !includeSelf))
            {
                continue;
            }

            var worth = player.CampId == srcEnt.CampId ? player.ModeScore / 2 : player.ModeScore + 1;
            if (worth > richest.Worth)
            {
                richest = (role, worth);
            }
        }

        return richest;
    }

    /// <summary>The nearly dead come first; then players by their mode score, plus the bonus.</summary>
    public static int GetAttackPriority(Entity? targetEnt, int playerBonus = 0)
    {
        if (targetEnt is null)
        {
            return 0;
        }

        if (targetEnt.Attr.GetAttrRatio(AttrType.Hp) < GameContext.NearlyDeadHpRatio)
        {
            return int.MaxValue;
        }

        return targetEnt.Unit is ComPlayerUnit ? (targetEnt.OwnerPlayer?.ModeScore ?? 0) + playerBonus : 1;
    }
}
