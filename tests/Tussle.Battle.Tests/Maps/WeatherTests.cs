namespace Tussle.Battle.Tests.Maps;

public sealed class WeatherTests : MapTest
{
    private readonly WeatherRes _weather = new() { Id = 1 };

    public WeatherTests()
    {
        Battle.Config.Weather.Weathers.Add(_weather);
        Battle.Map.Weather.Add(new IdWeight { Id = 1 });
        Battle.DefineEntity(Battle.Config.Weather.LtnEntResId, Coms.Transform());
        Battle.DefineEntity(Battle.Config.Weather.TornadoEntResId, Coms.Transform());
    }

    [Fact]
    public void AGustBringsTornadoesAndPushesAllButThoseAtHome()
    {
        _weather.WindCfg = new WindConfig { Enable = true, RandomDir = false, TornadoProb = 1, TornadoDensity = new(F(0.004)) };
        _weather.RainCfg.Enable = true;
        Battle.AddBornPoint(1, V(20, 20));
        var (outside, atHome) = (SpawnRole(5, 5), SpawnRole(20, 20));

        Assert.Equal(125, Battle.StepUntil(() => Map.Weather.Wind!.InWind));
        AssertNear(V(10, 0), Map.Weather.Rain!.ExtVel, tolerance: 0.05);
        Assert.Equal(3, Battle.All(Battle.Config.Weather.TornadoEntResId).Count);

        Assert.Equal(125, Battle.StepUntil(() => !Map.Weather.Wind!.InWind));
        AssertNear(V(10, 5), outside.Transform2D.Pos, tolerance: 0.05);
        Assert.Equal(V(20, 20), atHome.Transform2D.Pos);
    }

    [Fact]
    public void CloudsStrikeBelowThemselvesAndComeBackFromTheEdge()
    {
        _weather.CloudCfg = new CloudConfig { Enable = true, Density = new(F(0.001)), Speed = new(F(8)), LtnProb = F(1) };
        var clouds = Map.Weather.Clouds!.Items;
        var strikes = 0;
        Battle.Context.EntityMgr.EntityCreateCallback += bolt =>
        {
            strikes++;
            Assert.Contains(clouds, cloud => cloud.CurPos.Distance(bolt.Transform2D.Pos) <= cloud.Scale);
        };

        Battle.StepMs(20_000);

        Assert.Equal(2, clouds.Count);
        Assert.InRange(strikes, 10, 22);
        Assert.All(clouds, cloud =>
        {
            var fromCenter = (cloud.Start - Map.GetCenterPos()).Abs();
            AssertNear(0, Math.Min(F(27) - fromCenter.x, F(21) - fromCenter.y), tolerance: 0.01);
        });
    }

    [Fact]
    public void RainDrawsItsDensityEvenWhenNobodyWatches()
    {
        var context = Battle.Context;

        Assert.Equal(0, Battle.CountDraws(() => Weather.Create(context, new WeatherRes())));
        Assert.Equal(1, Battle.CountDraws(() => Weather.Create(context, new WeatherRes { RainCfg = { Enable = true } })));
    }
}
