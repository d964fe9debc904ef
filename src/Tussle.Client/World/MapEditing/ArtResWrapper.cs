/*
 * Reload and RefreshCamera place the node at the record's position plus a parallax shift, and
 * DoUpdate writes the edited place, scale and angle back with that shift taken off. Both ways use
 * the _camPos of the last refresh, so the stored position does not depend on where the camera
 * stands.
 */
namespace Tussle.Client.World;

/// <summary>A decoration in the editing scene, placed as the camera would see it. It edits the record itself.</summary>
public sealed class ArtResWrapper : MapConfigItemWrapper
{
    private Vector2 _camPos;

    public ArtResConfig Cfg { get; private set; } = new();

    public override MapConfigItemLayer Layer => MapConfigItemLayer.Art;

    private SpriteRenderer? Sprite => Node.GetComponentInChildren<SpriteRenderer>();

    private float Distance => Cfg.Dist.FixToFloat();

    /// <summary>
    /// With the camera at x 10, a distance of 2 shifts by 5 and a distance of 1 not at all. Zero
    /// cannot be divided by and gives no shift.
    /// </summary>
    private Vector2 Parallax => Distance == 0 ? Vector2.Zero : _camPos * (Distance - 1) / Distance;

    public void Reload(ArtResConfig cfg, Vector2 camPos)
    {
        Cfg = cfg;
        Node.LocalAngle = cfg.Rot.FixToFloat();
        Node.LocalScale = cfg.Scale.ToVector3(1);
        RefreshCamera(camPos);

        if (Sprite is null)
        {
            BuildPickingQuad();
        }
    }

    public void RefreshCamera(Vector2 camPos)
    {
        _camPos = camPos;
        Show(Cfg.Pos.ToVector2() + Parallax);
    }

    public override bool ModifyByKeyCode(KeyCode kc) => TurnByKey(kc);

    public override void DoUpdate()
    {
        Cfg.Pos = ToFixed(Place - Parallax);
        Cfg.Scale = ToFixed(new Vector2(Node.LocalScale.X, Node.LocalScale.Y));
        Cfg.Rot = FixedMath.FloatToFix(Node.LocalAngle);
        Show(Place);
    }

    private void Show(Vector2 place)
    {
        // A distance of 1 leaves just the sprite's own offset, and a larger one adds to the depth.
        float depth = SceneUtility.GetZOffset(Sprite) + Distance - 1;
        Node.LocalPosition = SceneUtility.LogicToScenePos(place) + new Vector3(0, 0, depth);
        Sprite?.Color = Cfg.Color;
    }

    // An unseen quad over the meshes and emitters gives the designer something to click.
    private void BuildPickingQuad()
    {
        // Starts as a unit square, so there is something to click even without child renderers.
        Rect area = new(-Vector2.One / 2, Vector2.One);
        foreach (Renderer part in Node.GetComponentsInChildren<Renderer>().Where(part => part.Node != Node))
        {
            // A part without a mesh, such as an emitter, counts as a unit square around its
            // position.
            Rect bounds = (part as MeshRenderer)?.Mesh?.CalculateBounds() ?? new Rect(-Vector2.One / 2, Vector2.One);
            Vector3 origin = Node.InverseTransformPoint(part.Node.Position);
            area = area.Union(new Rect(bounds.Min + new Vector2(origin.X, origin.Y), bounds.Size));
        }

        Mesh quad = new();
        // An existing child is used again, so a second Reload replaces the quad's mesh and adds no
        // other child.
        quad.AddQuad(area, new Rect(Vector2.Zero, Vector2.One), Color.Clear);
        (Node.Find("Picking") ?? Node.CreateChild("Picking")).GetOrAddComponent<MeshRenderer>().Mesh = quad;
    }
}
