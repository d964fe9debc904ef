namespace Tussle.Engine.UI;

/// <summary>A graphic under the pointer.</summary>
/// <param name="Index">Its place in the result list when it was found.</param>
/// <param name="Depth">Its place in its canvas's draw order.</param>
public readonly record struct RaycastResult(Node? Node, BaseRaycaster? Raycaster, float Index, int Depth)
{
    public float Distance { get; init; }

    public Rendering.SortingLayer SortingLayer { get; init; }

    public int SortingOrder { get; init; }

    public Vector3 WorldPosition { get; init; }

    public Vector3 WorldNormal { get; init; }

    public Vector2 ScreenPosition { get; init; }
}
