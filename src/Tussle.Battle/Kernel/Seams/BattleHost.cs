namespace Tussle.Battle.Kernel;

/// <summary>What the program around the simulation lends to it. Battles run without either being set.</summary>
public static class BattleHost
{
    public static IBattleView View { get; set; } = new HeadlessBattleView();

    public static IBattleTables Tables { get; set; } = new HeadlessBattleTables();
}
