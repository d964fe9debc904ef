using Tussle.Core.Numerics;

namespace Tussle.Core.Collision;

/// <summary>Where a collider reads its placement from, and where the world writes its push-out to.</summary>
public interface ISimTransform
{
    Vector2d Pos { get; set; }

    long Angle { get; set; }

    long Scale { get; }
}
