namespace Tussle.Battle.Kernel;

public static partial class Warmupper
{
    /// <summary>The crystals that a player wears, each by its first level.</summary>
    public static void WarmupPlayer(BattlePlayerData playerData)
    {
        foreach (var worn in playerData.Crystals ?? [])
        {
            if (Visit<CrystalRes>(worn.Id, skinId: 0)?.LvlRes is [var firstLevel, ..])
            {
                GetCrystalTempl(firstLevel.Type)?.Warmup(firstLevel, 0);
            }
        }
    }

    public static Crystal? GetCrystalTempl(Type? crystalType) => GetTemplate<Crystal>(crystalType);
}
