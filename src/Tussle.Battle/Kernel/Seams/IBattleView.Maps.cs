namespace Tussle.Battle.Kernel;

public partial interface IBattleView
{
    /// <summary>Shows a visible terrain piece of the map.</summary>
    IMapObjectView? CreateTerrainView(Terrain terrain);

    /// <summary>Shows a piece that is only decoration, until the scene goes.</summary>
    void ShowScenery(TerrainConfig config, TerrainDefine define);

    /// <summary>Shows a born point in <see cref="GameConfig.BornpointRes"/> of that theme, or else of theme 0.</summary>
    IBornPointView? CreateBornPointView(BornPoint bornPoint, uint themeId);

    ICloudView? CreateCloudView(Cloud cloud);

    /// <summary>Shows still air; <paramref name="density"/> is in fixed point.</summary>
    IScreenWeatherView? CreateWindView(long density);

    /// <summary>Shows rain whose drops and ripples have that density, in fixed point.</summary>
    IScreenWeatherView? CreateRainView(long density);

    /// <summary>Loops a sound that is heard alike everywhere. Returns the handle for <see cref="StopSound"/>.</summary>
    uint PlayAmbientSound(string? resPath);
}

/// <summary>The look of a part of the map that is no entity.</summary>
public interface IMapObjectView
{
    void Release();
}

/// <summary>The floor of a born point.</summary>
public interface IBornPointView : IMapObjectView
{
    void UpdatePresentation();
}

/// <summary>A cloud. It reads its way from the <see cref="Cloud"/>.</summary>
public interface ICloudView : IMapObjectView
{
    void SetScale(long scale, bool flipX);
}

/// <summary>Wind or rain that fills the screen.</summary>
public interface IScreenWeatherView : IMapObjectView
{
    void SetWind(Vector2d velocity);
}

public partial class HeadlessBattleView
{
    public virtual IMapObjectView? CreateTerrainView(Terrain terrain) => null;

    public virtual void ShowScenery(TerrainConfig config, TerrainDefine define) { }

    public virtual IBornPointView? CreateBornPointView(BornPoint bornPoint, uint themeId) => null;

    public virtual ICloudView? CreateCloudView(Cloud cloud) => null;

    public virtual IScreenWeatherView? CreateWindView(long density) => null;

    public virtual IScreenWeatherView? CreateRainView(long density) => null;

    public virtual uint PlayAmbientSound(string? resPath) => 0;
}
