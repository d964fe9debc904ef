namespace Tussle.Client.Guide;

/// <summary>Reports the guide as finished, again every two seconds or more, until the server has confirmed it.</summary>
public sealed class GcFinishGuide : GuideClip
{
    public const float ReqItvl = 2.0f;

    private float _lastSendTime;

    public override void OnStart() => _lastSendTime = -ReqItvl;

    public override void OnUpdate()
    {
        if (!IsRunning)
        {
            return;
        }

        GuideManager manager = GuideManager.Instance;
        if (manager.CheckGuideFinish(Guide.Id))
        {
            Stop();
        }
        else if (!manager.IsRequestingFinishGuide && Clock.RealTime - _lastSendTime >= ReqItvl)
        {
            _lastSendTime = Clock.RealTime;
            manager.ReqFinishCurrentGuide();
        }
    }
}
