/*
 * Creates the views of terrain, born points, clouds and weather, and starts ambient sound. The
 * creating methods return null when there is nothing to show, so callers must allow for that.
 */
namespace Tussle.Client.World;

public sealed partial class BattleView
{
    public override IMapObjectView? CreateTerrainView(Terrain terrain) =>
        TerrainView.Place(terrain.Config, terrain.Def) is { } model ? new TerrainView(model, terrain) : null;

    /// <summary>
    /// Places the same model as CreateTerrainView, but no view is kept to change it later.
    /// </summary>
    public override void ShowScenery(TerrainConfig config, TerrainDefine define) => TerrainView.Place(config, define);

    public override IBornPointView? CreateBornPointView(BornPoint bornPoint, uint themeId)
    {
        return BornPointFloors.Show(bornPoint, themeId);
    }

    public override ICloudView? CreateCloudView(Cloud cloud) => CloudPerformer.Create(cloud, GameConfig.Instance.Weather.CloudRes);

    public override IScreenWeatherView? CreateWindView(long density)
    {
        var wind = ScreenWeather.Create<ScreenWindObj>(GameConfig.Instance.Weather.WindObjRes);
        wind?.Density = density.FixToFloat();
        return wind;
    }

    public override IScreenWeatherView? CreateRainView(long density)
    {
        var rain = ScreenWeather.Create<ScreenRain>(GameConfig.Instance.Weather.RainRes);
        // When rain is null the right-hand side is not evaluated either, so the inner assignment
        // cannot throw.
        rain?.DropDensity = rain.RippleDensity = density.FixToFloat();
        rain?.Refresh();
        return rain;
    }

    /// <summary>
    /// Loops until the returned handle is given to StopSound.
    /// </summary>
    public override uint PlayAmbientSound(string? resPath) => PlaySoundAtListener(resPath, skinId: 0, loop: true, volume: 1);
}
