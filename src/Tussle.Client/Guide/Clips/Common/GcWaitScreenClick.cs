namespace Tussle.Client.Guide;

public sealed class GcWaitScreenClickMeta;

/// <summary>Waits for a press anywhere, completed by its release; meanwhile no interface element takes the press.</summary>
[ResMeta(typeof(GcWaitScreenClickMeta))]
public sealed class GcWaitScreenClick : GuideClip<GcWaitScreenClickMeta>
{
    private bool _clicked;

    public override void OnStart()
    {
        _clicked = false;
        Guide.SetForbidInput(true);
    }

    public override void OnUpdate()
    {
        if (!IsRunning)
        {
            return;
        }

        if (InputSystem.AnyKeyOrTouch)
        {
            _clicked = true;
        }
        else if (_clicked)
        {
            Stop();
        }
    }

    public override void OnStop() => Guide.SetForbidInput(false);
}
