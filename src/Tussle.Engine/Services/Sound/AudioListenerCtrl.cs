namespace Tussle.Engine.Services;

/// <summary>Carries the listening point along with its own node.</summary>
public sealed class AudioListenerCtrl : Component
{
    protected override void OnUpdate()
    {
        if (AudioManager.HasInstance && AudioManager.Instance.AudioListenerNode is var listener && listener.IsAlive())
        {
            listener.Position = Node.Position;
            listener.Rotation = Node.Rotation;
        }
    }
}
