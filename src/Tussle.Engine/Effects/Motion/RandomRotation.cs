namespace Tussle.Engine.Effects;

/// <summary>Gives its node another roll each time it is shown.</summary>
public sealed class RandomRotation : Component
{
    protected override void OnEnable() => Node.LocalAngle = SceneRandom.Range(0, 360);
}
