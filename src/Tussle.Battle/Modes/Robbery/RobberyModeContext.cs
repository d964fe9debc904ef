/*
 * Scatters fragments over the map at the start and lets another fall at a set interval. The shared
 * race logic in the base class runs the count-down and makes the dead drop what they held. This
 * class adds the attribute component and its settings to player roles, and books pick-ups through
 * the mode score callback. AddModeScore later pays for those pick-ups and for what is still held.
 */
namespace Tussle.Battle.Modes;

/// <summary>The race for fragments that lie all over the map and keep falling. Holding them changes a role's attributes.</summary>
[GameMode(GameMode.Robbery)]
public sealed class RobberyModeContext : CrystalRaceContext<RobberyModeConfig>
{
    private const long FallHeight = 2 * FixedMath.One;

    private static readonly Type[] ScoreModifierComs = [typeof(ComModeScoreAttrModifier)];

    // A pair of mirrored starting places. Nothing uses them, but peers count their draw.
    private readonly Vector2d[] _bornPos = new Vector2d[Camps.Count];
    private int _genSmallScoreTimeMs;
    private object[]? _scoreModifierMetas;

    public override Type[] PlayerEntityExtraComs => ScoreModifierComs;

    // Every new role reads it, so the array is kept while the modifier stays the same.
    public override object[]? PlayerEntityDynMetas
    {
        get
        {
            // Without a modifier no settings are handed over, though the component is still added;
            // it then falls back on its own resource settings.
            if (ModeCfg.AttrModifier is not { } modifier)
            {
                return null;
            }

            // The pattern fails on null, so the first read and a changed modifier both build a new
            // array.
            if (_scoreModifierMetas is not [var kept] || kept != modifier)
            {
                _scoreModifierMetas = [modifier];
            }

            return _scoreModifierMetas;
        }
    }

    public override int GetAttackPriority(Entity srcEnt, Entity? targetEnt) => ScoreHunt.GetAttackPriority(targetEnt);

    public override void HashModeState(ref StateHash hash)
    {
        base.HashModeState(ref hash);
        hash.Add(_genSmallScoreTimeMs);
    }

    protected override long GetDropHeight(Entity dropper) => dropper.Transform2D.Height;

    protected override void OnInitialize()
    {
        _genSmallScoreTimeMs = 0;
        // Density is fixed-point, so the product is divided back to a whole number, rounded down:
        // 10 cells at a quarter give 2 fragments.
        var count = Map.GridCnt * ModeCfg.InitDesnity / FixedMath.One;
        for (var i = 0; i < count; i++)
        {
            PlaceFragment();
        }

        // More fall as the battle goes on: have a winning hoard of them ready.
        EntityMgr.Reserve(ModeCfg.ScoreResId, ModeCfg.CountDownScore);

        // Placing fragments draws random numbers too, so moving this draw would change the
        // positions that follow from the same seed.
        _bornPos[0] = Map.GetRandomPosOnGround();
        // Mirrors through the middle of the map: on a 60 by 40 map, (10, 5) gives (50, 35).
        _bornPos[1] = Map.Size - _bornPos[0];

        base.OnInitialize();
        PlayerMgr.PlayerModeScoreChangeCallback += OnModeScoreChange;
    }

    protected override void OnUninitialize()
    {
        base.OnUninitialize();
        PlayerMgr.PlayerModeScoreChangeCallback -= OnModeScoreChange;
    }

    protected override void UpdateGame()
    {
        if (ModeCfg.SmallScoreGenItvlMs < 1)
        {
            return;
        }

        _genSmallScoreTimeMs += FrameSynchr.MsPerFrame;
        if (_genSmallScoreTimeMs >= ModeCfg.SmallScoreGenItvlMs)
        {
            // Subtracting keeps the surplus, so the average pace holds. With 66 ms frames and a
            // 1000 ms interval, the 16th frame reaches 1056 and leaves 56. At most one fragment
            // falls in a frame, and a failed spawn still uses up the interval.
            _genSmallScoreTimeMs -= ModeCfg.SmallScoreGenItvlMs;
            PlaceFragment()?.Eject(Vector2d.Zero, FallHeight, source: null);
        }
    }

    protected override void AddModeScore()
    {
        foreach (var player in PlayerMgr.PlayerList)
        {
            player.Score += (ModeCfg.CollectScore * player.Stat.GetStatValue(CONDTYPE.PickCrystal)) + (ModeCfg.FinalScore * player.ModeScore);
        }
    }

    private static void OnModeScoreChange(BattlePlayer player, int delta)
    {
        // Losses are ignored, so dying lowers neither figure. Gaining 5, losing 5 and gaining 3
        // adds 8 to the pick-ups and leaves a maximum of 5.
        if (delta >= 1)
        {
            player.Stat.IncStat(CONDTYPE.PickCrystal, delta);
            player.Stat.ModeStat.Robbery_MaxScore = Math.Max(player.ModeScore, player.Stat.ModeStat.Robbery_MaxScore);
        }
    }

    private Entity? PlaceFragment() =>
        this.Spawn(ModeCfg.ScoreResId, Map.GetRandomPosOnNoneTerrain() + Random.NextPosInRadius(FixedMath.Half));
}
