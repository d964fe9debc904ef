/*
 * Builds a square spot of two glows with a feet anchor, and keeps one role's figure on that
 * anchor. Build attaches the component to the node it returns; Show then swaps the figure held in
 * _figure, and Clear destroys it.
 */
using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Hud;

/// <summary>A lit spot in a window where one role stands.</summary>
public sealed class RoleStand : Component
{
    public Node CharacterNode = null!;

    [NotCloned]
    private Node? _figure;

    /// <summary>The height is about that of the figure with its hat.</summary>
    public static RoleStand Build(float height)
    {
        // Both the figure's size and the anchor's place follow from the height: 200 gives a scale
        // of 104 and feet 20 above the lower edge.
        float scale = height * 0.52f;
        Node feet = Anchor("Character").At(Alignment.LowerCenter, -PreviewFigures.FeetLeftOfMiddle * scale, height * 0.1f);
        var stand = new RoleStand { CharacterNode = feet };
        stand.CharacterNode.LocalScale = new Vector3(scale);
        return Anchor(
            "Stand",
            Glow(height * 1.3f, Palette.PanelLight.WithAlpha(0.7f)).At(Alignment.MiddleCenter),
            Glow(height, Palette.Ink).Height(height * 0.24f).At(Alignment.LowerCenter),
            stand.CharacterNode).Size(height).Attach(stand);
    }

    public void Show(uint roleId, uint skinIndex, bool playIdleShow)
    {
        Clear();
        Util.CreateRoleObj(ref _figure, roleId, skinIndex, CharacterNode, playIdleShow);
    }

    public void Clear()
    {
        if (_figure.IsAlive())
        {
            _figure.DestroyNow();
        }

        _figure = null;
    }
}
