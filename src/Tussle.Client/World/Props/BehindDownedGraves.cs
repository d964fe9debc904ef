namespace Tussle.Client.World;

/// <summary>
/// Draws a pick-up behind a downed player's grave while it lies on the grave, so that the grave reads: team-mates look for it,
/// and the downed player crawls it over what the monsters dropped. Elsewhere the pick-up keeps the depth of its place.
/// </summary>
public sealed class BehindDownedGraves : Component
{
    /// <summary>How far behind the grave: past the overlays that a pick-up draws a little in front of its own picture.</summary>
    private const float Behind = SceneUtility.SceneScaleY2Z / 4;

    /// <summary>The pick-up's drawings, whose places count.</summary>
    public SpriteRenderer[] Sprites { get; set; } = [];

    protected override void OnLateUpdate()
    {
        float depth = DepthBehindAGrave();
        if (Node.LocalPosition.Z != depth)
        {
            Node.LocalPosition = Node.LocalPosition with { Z = depth };
        }
    }

    /// <summary>How far back of its place the pick-up is drawn: as far as lies behind the grave under it, or not at all.</summary>
    private float DepthBehindAGrave()
    {
        if (Node.Parent is not { } place || DyingPlayerPerformer.DepthOfGraveUnder(Sprites) is not { } grave)
        {
            return 0;
        }

        float back = grave + Behind - place.Position.Z;
        float scale = place.WorldScale.Z;
        return back > 0 && scale > 0 ? back / scale : 0;
    }
}
