namespace Tussle.Client.World;

/// <summary>Particles that hang under the battle camera and fill its view. They are refitted whenever that changes size.</summary>
public abstract class ScreenWeather : Component, IScreenWeatherView
{
    // The covered area is larger than the view.
    private const float Margin = 1.5f;

    private int _lastSx;
    private int _lastSy;
    private float _lastOrth;

    public Camera? Camera { get; set; }

    public static T? Create<T>(string resKey)
        where T : ScreenWeather
    {
        var rig = BattleCamera.Instance;
        var weather = ResourceManagerExt.LoadAndInstantiate(resKey, rig?.Node)?.GetComponent<T>();
        weather?.Camera = rig?.CtrlCamera;
        return weather;
    }

    public abstract void SetWind(Vector2d velocity);

    public void Release() => Node.Destroy();

    public void Refresh()
    {
        if (Camera is null)
        {
            return;
        }

        (_lastOrth, _lastSx, _lastSy) = (Camera.OrthographicSize, Screen.Width, Screen.Height);
        var halfHeight = Margin * _lastOrth;
        Fit(new Vector2(halfHeight * _lastSx / _lastSy, halfHeight));
    }

    /// <param name="half">Half the width and height of the area to cover.</param>
    protected abstract void Fit(Vector2 half);

    protected override void OnUpdate()
    {
        if (Camera is null)
        {
            _lastOrth = -1;
        }
        else if ((Camera.OrthographicSize, Screen.Width, Screen.Height) != (_lastOrth, _lastSx, _lastSy))
        {
            Refresh();
        }
    }
}
