namespace Tussle.Client.World;

public sealed partial class BattleView
{
    public override IMapObjectView? CreateTerrainView(Terrain terrain) =>
        TerrainView.Place(terrain.Config, terrain.Def) is { } model ? new TerrainView(model, terrain) : null;

    public override void ShowScenery(TerrainConfig config, TerrainDefine define) => TerrainView.Place(config, define);

    public override IBornPointView? CreateBornPointView(BornPoint bornPoint, uint themeId)
    {
        Pending.Call("BornPointPerformer.Initialize");
        return null;
    }

    public override ICloudView? CreateCloudView(Cloud cloud)
    {
        Pending.Call("CloudPerformer.Cloud");
        return null;
    }

    public override IScreenWeatherView? CreateWindView(long density)
    {
        Pending.Call("ScreenWindPerformer");
        return null;
    }

    public override IScreenWeatherView? CreateRainView(long density)
    {
        Pending.Call("ScreenRainPerformer");
        return null;
    }

    public override uint PlayAmbientSound(string? resPath) => PlaySoundAtListener(resPath, skinId: 0, loop: true, volume: 1);
}
