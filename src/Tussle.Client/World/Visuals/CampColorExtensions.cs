namespace Tussle.Client.World;

/// <summary>Picks the colour of a side as the host sees it.</summary>
public static class CampColorExtensions
{
    public static Color Get(this CampColorGroup colors, Entity? ent) =>
        ent is not null && ent == GameStuff.HostEntity ? colors.Self : colors.Get(ent?.CampId ?? 0);

    public static Color Get(this CampColorGroup colors, uint campId) =>
        campId == 0 ? colors.MidCamp : campId == GameStuff.HostCamp ? colors.SelfCamp : colors.EnemyCamp;

    /// <summary>The colour of the opposite side. That of the neutral camp is the host's.</summary>
    public static Color GetEnemy(this CampColorGroup colors, uint campId) =>
        campId == GameStuff.HostCamp ? colors.EnemyCamp : colors.SelfCamp;
}
