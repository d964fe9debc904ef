namespace Tussle.Client.Hud;

/// <summary>A ring that swells and fades once, to say that something is ready or has fired.</summary>
public sealed class HudFlash : Component
{
    public Image Ring = null!;

    private const float Seconds = 0.4f;
    private const float Swell = 0.5f;

    private float _left;

    public void Play() => _left = 1;

    protected override void OnLateUpdate()
    {
        _left = Math.Max(0, _left - (Clock.DeltaTime / Seconds));
        Ring.Enabled = _left > 0;
        Ring.Alpha = _left;
        Ring.Node.LocalScale = new Vector3(1 + (Swell * (1 - _left)));
    }
}
