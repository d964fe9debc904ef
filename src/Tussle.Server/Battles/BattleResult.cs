namespace Tussle.Server.Battles;

/// <summary>How a battle ended: the camps in rank order, and whether every client that reported saw it so.</summary>
public sealed record BattleResult(BattleSetup Setup, CSDTPvpCampResult Camps, uint DurationSeconds, bool ReportsAgree);
