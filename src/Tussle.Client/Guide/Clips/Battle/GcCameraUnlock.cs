namespace Tussle.Client.Guide;

/// <summary>Gives the camera back to the player's unit.</summary>
public sealed class GcCameraUnlock : GuideClip
{
    public override void OnStart()
    {
        Guide.RemoveCameraLock();
        Stop();
    }
}
