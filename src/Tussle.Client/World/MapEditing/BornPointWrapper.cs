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
        _visual = CreateVisual(themeId) ?? CreateVisual(0);
        if (_visual is not null)
        {
            Pending.Call("BornPointPerformer.Rebuild");
        }
    }

    public override void DoUpdate()
    {
        Node.Name = $"BornPos_{Cfg.GroupId}_{Cfg.Id}";
        Node.SetLocalPlacement(Node.LocalPosition, Vector3.One, Quaternion.Identity);
        AdjustHalfPos();
        Cfg.Pos = ToFixed(Place);

        if (_visual is not null)
        {
            Pending.Call("BornPointPerformer.SetCamp");
        }
    }

    private Node? CreateVisual(uint themeId) =>
        ResourceManagerExt.LoadAndInstantiate(
            GameConfig.Instance.BornpointRes.Replace("{0}", $"{themeId}", StringComparison.Ordinal),
            Node);
}
