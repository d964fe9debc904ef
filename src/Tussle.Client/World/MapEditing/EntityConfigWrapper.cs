/*
 * Puts a copy of a fixed entity's record into the scene and keeps the two in step. Load sets the
 * node's angle and place from the copy; DoUpdate goes the other way, storing angle and snapped
 * place. OnSelected runs that update first, so its arrow starts from the snapped place.
 */
namespace Tussle.Client.World;

/// <summary>A fixed entity in the editing scene. It edits a copy of the record.</summary>
public sealed class EntityConfigWrapper : EntityItemWrapper
{
    private const float ArrowLength = 2;
    private const float ArrowHead = 0.25f;

    public FixedEntityConfig Cfg { get; private set; } = new();

    protected override uint ResId => Cfg.ResId;

    protected override uint CampId => Cfg.CampId;

    public void Load(FixedEntityConfig cfg)
    {
        Cfg = Copy(cfg);
        Node.LocalAngle = float.RadiansToDegrees(Cfg.Rot.FixToFloat());
        Cfg.DynMetas = Show(Cfg.Pos, Cfg.DynMetas);
    }

    public override bool ModifyByKeyCode(KeyCode kc) => TurnByKey(kc);

    public override void DoUpdate()
    {
        Cfg.Rot = FixedMath.FloatToFix(float.DegreesToRadians(Node.LocalAngle));
        Cfg.Pos = SnapAndRefresh();
        // Comes after SnapAndRefresh, which may have replaced Visual.
        TurnVisual();
    }

    public override void OnSelected()
    {
        base.OnSelected();

        Vector3 tip = Node.TransformPoint(new Vector3(ArrowLength, 0, 0));
        Vector3 Barb(float side) => Node.TransformPoint(new Vector3(ArrowLength - ArrowHead, side * ArrowHead, 0));
        DrawGuide(Color.Red, Node.Position, tip, Barb(1), Barb(-1), tip);
    }

    // The wrapper turns with the record; its picture only as it would in a battle.
    private void TurnVisual()
    {
        if (Visual is null)
        {
            return;
        }

        DirectionMode mode = Visual.GetComponent<EntityPerformer>()?.DirMode ?? DirectionMode.None;
        bool isMirrored = mode == DirectionMode.FlipX && Node.TransformDirection(Vector3.UnitX).X < 0;
        // In the other modes the opposite angle cancels the node's turn: 90 and -90 leave the
        // picture upright.
        Visual.LocalAngle = mode is DirectionMode.Rotate or DirectionMode.RotWithSkill ? 0 : -Node.LocalAngle;
        // X is taken from Y, not from its own last value, so repeated updates don't flip the
        // picture back and forth.
        Visual.LocalScale = Visual.LocalScale with { X = isMirrored ? -Visual.LocalScale.Y : Visual.LocalScale.Y };
    }
}
