using Tussle.Battle.Tests.Maps;

namespace Tussle.Battle.Tests.Modes;

/// <summary>What a hero on Knockout's own floe meets at the edge as its next ring of ice breaks.</summary>
public sealed class KnockoutIceTests : MapTest
{
    // The column of the ring that breaks first in the battle, on the floe's left side, and a row of plain ice across it.
    private const int EdgeColumn = 1;
    private const double Row = 10.5;

    private readonly BattlePlayer _hero;
    private readonly Entity _enemy;

    public KnockoutIceTests()
    {
        Battle.UseContent(mapId: 1201);

        // Gusts would carry the heroes off their places.
        Battle.Map.Weather.Clear();
        Array.ForEach([1u, 2u], camp => Battle.AddPlayer(camp));
        Battle.StepUntil(() => Battle.Context.PlayerMgr.PlayerList.All(player => player.RoleEntity is not null));
        _hero = Battle.Context.PlayerMgr.PlayerList[0];
        _enemy = Battle.Context.PlayerMgr.PlayerList[1].RoleEntity!;
        Warp(_enemy, 10.5, 2.5);
    }

    private Entity Body => _hero.RoleEntity!;

    private HitBackModeContext Mode => (HitBackModeContext)Battle.Context;

    private int BreakMs => Battle.Config.HitBackMode!.SpreadDelayMs;

    private bool IsBroken(int x, double y) => !Map.GetGrid(x, (int)y).HasNormalGround;

    // The ground keeps a hero out of every cell it may not stand in, so one whose cell breaks under it, standing or walking,
    // is set on the nearest ice and stays in the battle.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 1)]
    [InlineData(-1, 0)]
    [InlineData(1, 0)]
    public void AHeroOnTheEdgeAsItBreaksIsSetOnTheIceBeside(int dx, int dy)
    {
        Warp(Body, EdgeColumn + 0.5, Row);
        Battle.StepMs(BreakMs - 200 - (int)Battle.Synchr.CurrentTimeMs);
        Assert.False(IsBroken(EdgeColumn, Row));
        var lives = Mode.GetCampLifeCnt(1);

        Warp(Body, EdgeColumn + 0.5, Row);
        Battle.Send(_hero, new CommandMove { Dir = new Vector2d(dx * FixedMath.One, dy * FixedMath.One) });
        Battle.StepUntil(() => IsBroken(EdgeColumn, Row));
        Battle.StepMs(1000);

        Assert.True(Body.Unit!.IsAlive);
        Assert.True(Map.GetGrid(Body.Transform2D.Pos).HasNormalGround, $"{Body.Transform2D.Pos} is off the ice");
        Assert.True(Body.Transform2D.Pos.x >= F(EdgeColumn + 1), $"{Body.Transform2D.Pos} is over the broken ring");
        Assert.Equal((lives, 0), (Mode.GetCampLifeCnt(1), (int)_hero.Stat.DeathNumber));
    }

    // A knock that takes the hero's footing (the Ranger's gust and long shove) carries it over the broken ice, where it falls
    // and the camp pays a life; a cork's push leaves it its footing, so it stops at the brink.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AHeroKnockedOntoBrokenIceFallsOnlyWhenTheKnockTakesItsFooting(bool takesFooting)
    {
        Battle.StepMs(BreakMs + 200 - (int)Battle.Synchr.CurrentTimeMs);
        Assert.True(IsBroken(EdgeColumn, Row));
        Warp(Body, EdgeColumn + 1.6, Row);
        var lives = Mode.GetCampLifeCnt(1);

        Battle.Context.AddAction<GaHitBack>(new GaHitBackParam
        {
            Source = _enemy,
            Entity = Body,
            Offset = V(-1.5, 0),
            TimeMs = 150,
            ForbidOperation = takesFooting,
        });
        Battle.StepMs(1000);

        Assert.Equal(!takesFooting, Body.Unit!.IsAlive);
        Assert.Equal(takesFooting ? lives - 1 : lives, Mode.GetCampLifeCnt(1));
        Assert.Equal(takesFooting ? 1 : 0, (int)Battle.Context.PlayerMgr.PlayerList[1].Stat.KillNumber);
        if (!takesFooting)
        {
            Assert.True(Map.GetGrid(Body.Transform2D.Pos).HasNormalGround, $"{Body.Transform2D.Pos} is off the ice");
        }
    }
}
