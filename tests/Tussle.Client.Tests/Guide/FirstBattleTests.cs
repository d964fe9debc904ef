using Tussle.Client.Flow;
using Tussle.Client.Guide;
using Tussle.Client.World;

namespace Tussle.Client.Tests.Guide;

/// <summary>The zone of the first battle against players who play it as slowly as a newcomer would, or not at all.</summary>
public sealed class FirstBattleTests : TutorialTest
{
    private const float ZoneX = 20.5f;

    // Farther than this from the zone's middle, a player is outside it.
    private const float ZoneHalfWidth = 1.5f;

    // How long the newcomer lingers before walking to the zone, how late it sees where the enemy is, and how far off it aims.
    [Theory]
    [InlineData(0f, 600, 1.2f)]
    [InlineData(8f, 600, 1.2f)]
    [InlineData(8f, 900, 1.6f)]
    [InlineData(4f, 2000, 2.5f)]
    [InlineData(40f, 900, 1.6f)]
    public void ASlowNewcomerWhoShootsLateAndWideWinsTheZone(float lateSeconds, int reactionMs, float aimErrorCells)
    {
        ZoneFight fight = PlayZone(new SlowNewcomer(reactionMs, aimErrorCells), lateSeconds);

        Assert.True(fight.Winner == 1, $"The slow newcomer lost: {fight}");
        // Still a fight: the enemy hurts the newcomer as it goes down.
        Assert.True(fight.DamageTaken > 0, fight.ToString());
    }

    [Fact]
    public void APlayerWhoStandsIdleInTheZoneIsFoughtFor()
    {
        ZoneFight fight = PlayZone(null);

        // How far the enemy wanders, and so how often it hits, depends on the battle id that the tutorial draws; that it comes
        // to fight the player who holds the zone does not.
        Assert.True(fight.EnemyHitsInZone > 0, $"The enemy spared the idle player: {fight}");
    }

    /// <summary>Plays the battle as the hints ask up to the zone, and then lets <paramref name="newcomer"/> fight for it.</summary>
    private ZoneFight PlayZone(SlowNewcomer? newcomer, float lateSeconds = 0)
    {
        StartAsNewPlayer();
        PlayUpToTheSkill();
        Run(lateSeconds);
        HoldKey(KeyCode.D, until: () => OwnUnit.Transform2D.Pos.x > F(ZoneX));

        var fight = new ZoneFight();
        OwnUnit.Unit!.SufferCallback += (_, causer, kind, amount) =>
        {
            bool inZone = Math.Abs(OwnUnit.Transform2D.Pos.x - F(ZoneX)) <= F(ZoneHalfWidth);
            fight.Suffer(kind, amount, byEnemyInZone: inZone && causer is not null && causer.CampId != GameStuff.HostCamp);
        };
        OwnUnit.Unit!.DamageCallback += (_, _, amount) => fight.DamageDealt += amount;
        bool wasAlive = true;
        StepUntil(() =>
        {
            bool alive = OwnUnit.Unit is { IsAlive: true };
            if (wasAlive && !alive)
            {
                fight.Deaths++;
            }

            wasAlive = alive;
            newcomer?.Act(this, alive);
            return BattleEndState.IsInstanceActive;
        }, maxSeconds: 240);
        newcomer?.Release();
        fight.Winner = Battle.GetWinCamp();
        fight.BattleMs = Battle.FrameSynchr.CurrentTimeMs;
        Console.WriteLine($"{(newcomer is null ? "Idle" : "Slow newcomer")}: {fight}");
        return fight;
    }

    private void PlayUpToTheSkill()
    {
        StepUntil(() => BattleRunState.IsInstanceActive && UIPortraitDialog.HasInstance, maxSeconds: 30);
        PlayUpToTheSkillHint();
        InputFeed.KeyDown(KeyCode.Q);
        Run(0.2f);
        InputFeed.KeyUp(KeyCode.Q);
        Run(1);
    }

    private sealed class ZoneFight
    {
        public uint Winner;
        public long BattleMs;
        public int Deaths;
        public long DamageTaken;
        public long DamageDealt;
        public int EnemyHitsInZone;
        public readonly Dictionary<string, long> TakenByKind = [];

        public void Suffer(AttackType kind, long amount, bool byEnemyInZone)
        {
            DamageTaken += amount;
            if (byEnemyInZone)
            {
                EnemyHitsInZone++;
            }

            string key = $"{kind}";
            TakenByKind[key] = TakenByKind.GetValueOrDefault(key) + amount;
        }

        public override string ToString() =>
            $"winner {Winner} after {BattleMs / 1000} s, {Deaths} deaths, {DamageDealt.FixToFloat():0} hp dealt, {DamageTaken.FixToFloat():0} hp taken, {EnemyHitsInZone} hits by the enemy in the zone " +
            $"({string.Join(", ", TakenByKind.Select(pair => $"{pair.Key} {pair.Value.FixToFloat():0}"))})";
    }

    /// <summary>
    /// Stays in the zone and holds the left button towards where the enemy was a reaction ago, a little off; never uses a
    /// skill. Walks back to the zone after a revival.
    /// </summary>
    private sealed class SlowNewcomer(int reactionMs, float aimErrorCells)
    {
        private const int FrameMs = 40;

        // Nearer than this, the enemy is on the screen, where a newcomer sees it and shoots back.
        private const float SightCells = 8;
        private readonly Random _random = new(7);
        private int _sinceLookMs;
        private Vector3? _aim;
        private bool _shooting;
        private bool _walking;

        public void Act(FirstBattleTests test, bool alive)
        {
            if (!alive)
            {
                Release();
                _aim = null;
                return;
            }

            bool outside = Math.Abs(OwnUnit.Transform2D.Pos.x - F(ZoneX)) > F(ZoneHalfWidth);
            if (outside != _walking)
            {
                if (outside)
                {
                    InputFeed.KeyDown(OwnUnit.Transform2D.Pos.x < F(ZoneX) ? KeyCode.D : KeyCode.A);
                }
                else
                {
                    InputFeed.KeyUp(KeyCode.D);
                    InputFeed.KeyUp(KeyCode.A);
                }

                _walking = outside;
            }

            _sinceLookMs += FrameMs;
            if (_sinceLookMs >= reactionMs)
            {
                _sinceLookMs = 0;
                _aim = NearestEnemy() is { } enemy && enemy.Transform2D.Pos.SqrDistance(OwnUnit.Transform2D.Pos) < F(SightCells * SightCells)
                    ? Look(enemy)
                    : null;
            }

            if (_aim is { } aim)
            {
                PointFrom(test, aim);
                if (!_shooting)
                {
                    InputFeed.MouseDown(MouseButton.Left);
                    _shooting = true;
                }
            }
            else if (_shooting)
            {
                InputFeed.MouseUp(MouseButton.Left);
                _shooting = false;
            }
        }

        public void Release()
        {
            if (_shooting)
            {
                InputFeed.MouseUp(MouseButton.Left);
                _shooting = false;
            }

            InputFeed.KeyUp(KeyCode.D);
            InputFeed.KeyUp(KeyCode.A);
            _walking = false;
        }

        private Vector3 Look(Entity enemy)
        {
            var error = new Vector2((float)(_random.NextDouble() * 2 - 1), (float)(_random.NextDouble() * 2 - 1)) * aimErrorCells;
            return SceneUtility.LogicToScenePos(enemy.Transform2D.Pos.ToVector2() + error);
        }

        private static void PointFrom(FirstBattleTests test, Vector3 scenePos) =>
            test.Point(scenePos - OwnUnit.PerformerCtrl.RootNode.Position);
    }

    private void Point(Vector3 offset)
    {
        Camera camera = GameWorld.Instance.GameCamera!.CtrlCamera;
        InputFeed.MouseMove(camera.WorldToScreenPoint(OwnUnit.PerformerCtrl.RootNode.Position + offset).ToVector2());
    }
}
