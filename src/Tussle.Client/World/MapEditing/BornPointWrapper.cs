/*
 * Loads a copy of a born point's record and builds its themed floor, after which each DoUpdate
 * snaps the node to half cells and stores that place in the copy.
 */
namespace Tussle.Client.World;

/// <summary>A born point in the editing scene. It edits a copy of the record.</summary>
public sealed class BornPointWrapper : MapConfigItemWrapper
{
    private Node? _visual;

    public BornPointInfo Cfg { get; private set; } = new();

    public override MapConfigItemLayer Layer => MapConfigItemLayer.Other;

    public void Load(BornPointInfo cfg, uint themeId)
    {
        Cfg = Copy(cfg);
        Node.LocalPosition = SceneUtility.LogicToScenePos(Cfg.Pos);

        _visual?.Destroy();
        _visual = BornPointFloors.Create(themeId, Node);
        // Without a generator the centre tiles take turns, so the same size gives the same floor
        // at each load.
        _visual?.GetComponent<BornPointPerformer>()?.Rebuild(Cfg, random: null);
    }

    public override void DoUpdate()
    {
        Node.Name = $"BornPos_{Cfg.GroupId}_{Cfg.Id}";
        Node.SetLocalPlacement(Node.LocalPosition, Vector3.One, Quaternion.Identity);
        AdjustHalfPos();
        Cfg.Pos = ToFixed(Place);

        _visual?.GetComponent<BornPointPerformer>()?.SetCamp(Cfg.Id);
    }
}
