using Tussle.Engine.Input;

namespace Tussle.Engine.UI;

/// <summary>Hides its node as soon as any key, mouse button or finger is down.</summary>
public sealed class ScreenPressHide : Component
{
    protected override void OnUpdate()
    {
        if (InputSystem.AnyKeyOrTouch)
        {
            Node.SetActive(false);
        }
    }
}
