namespace Tussle.Client.World;

/// <summary>The kinds of thing that a map-editing scene shows or hides together.</summary>
[Flags]
public enum MapConfigItemLayer
{
    None = 0,
    Art = 1,
    Surface = 2,
    Terrain = 4,
    Entity = 8,
    Path = 16,
    Other = 32,
}

/// <summary>Quarter turns to the left.</summary>
public enum RotateAngle
{
    _0,
    _90,
    _180,
    _270,
}

/// <summary>Shows one record of a map in an editing scene, and writes its place back. The game itself never uses these.</summary>
public abstract class MapConfigItemWrapper : Component
{
    protected const float QuarterTurn = 90;

    private const string GuideName = "Guide";
    private const float GuideWidth = 0.06f;

    public virtual MapConfigItemLayer Layer => MapConfigItemLayer.None;

    protected Vector2 Place => new(Node.LocalPosition.X, Node.LocalPosition.Y);

    /// <summary>Returns whether the key did anything.</summary>
    public virtual bool ModifyByKeyCode(KeyCode kc) => false;

    public virtual void Move(int dx, int dy) => Node.LocalPosition += new Vector3(dx, dy, 0);

    /// <summary>Snaps the object and writes it back into its record.</summary>
    public virtual void DoUpdate()
    {
    }

    /// <summary>For the editor to call while the object is selected.</summary>
    public virtual void OnSelected() => DoUpdate();

    public virtual void ShowDebugInfo()
    {
    }

    public void AdjustHalfPos() => Node.LocalPosition = SceneUtility.LogicToScenePos(Vector2.Round(Place * 2) / 2);

    /// <summary>Centres an object of odd size in a cell, and one of even size on a corner.</summary>
    public void AdjustPos(Vector2 size) =>
        Node.LocalPosition = SceneUtility.LogicToScenePos(new Vector2(Snap(Place.X, size.X), Snap(Place.Y, size.Y)));

    protected static T Copy<T>(T record)
        where T : class => Json.Read<T>(Json.Write(record))!;

    protected static Vector2d ToFixed(Vector2 value) => new(FixedMath.FloatToFix(value.X), FixedMath.FloatToFix(value.Y));

    protected bool TurnByKey(KeyCode kc)
    {
        if (kc != KeyCode.D)
        {
            return false;
        }

        Node.LocalAngle += QuarterTurn;
        return true;
    }

    /// <summary>Draws the object's one helping line, through points of the scene.</summary>
    protected void DrawGuide(Color color, params ReadOnlySpan<Vector3> points)
    {
        LineRenderer line = (Node.Find(GuideName) ?? Node.CreateChild(GuideName)).GetOrAddComponent<LineRenderer>();
        (line.StartColor, line.EndColor, line.WidthMultiplier) = (color, color, GuideWidth);
        line.SetPositions(points);
    }

    private static float Snap(float pos, float size) =>
        Math.Max(1, (int)MathF.Round(size)) % 2 == 1 ? MathF.Floor(pos) + 0.5f : MathF.Round(pos);
}
