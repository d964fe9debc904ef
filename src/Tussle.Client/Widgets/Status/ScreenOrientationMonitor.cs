/*
 * Compares the screen's orientation with the stored one in each late update and, if they differ,
 * stores the new one before raising OrientationChangeCallback; Initialize stores the first without
 * raising it.
 */
namespace Tussle.Client.Widgets;

/// <summary>Tells when the screen is turned.</summary>
[AutoCreateSingleton]
public sealed class ScreenOrientationMonitor : MonoSingleton<ScreenOrientationMonitor>
{
    private ScreenOrientation _curOrientation;

    public event Action? OrientationChangeCallback;

    protected override void Initialize() => _curOrientation = Screen.Orientation;

    protected override void OnLateUpdate()
    {
        if (Screen.Orientation != _curOrientation)
        {
            _curOrientation = Screen.Orientation;
            OrientationChangeCallback?.Invoke();
        }
    }
}
