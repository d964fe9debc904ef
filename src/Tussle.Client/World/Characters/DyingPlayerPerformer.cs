namespace Tussle.Client.World;

/// <summary>A downed player who waits to be rescued: a grave, and a bar while somebody is at it.</summary>
public sealed class DyingPlayerPerformer : EntityPerformer
{
    private ComDyingPlayer? _com;
    private Node? _grave;

    public Node? GraveNode { get; set; }

    public string? GravePath { get; set; }

    public Node? ProgressNode { get; set; }

    public FilledQuad? Ratio { get; set; }

    public override void UpdatePresentation()
    {
        base.UpdatePresentation();
        if (Ratio is null || _com is null)
        {
            return;
        }

        var progress = _com.Progress;
        ProgressNode?.SetActive(progress > 0);
        if (progress > 0)
        {
            Ratio.FillAmount = progress.FixToFloat();
        }
    }

    protected override void OnInitialize()
    {
        _com = Entity.GetComponent<ComDyingPlayer>();
        _grave = SkinUtility.AllocPrefab(GravePath, Entity.SkinId, GraveNode);
        SceneUtility.TakeParentLayer(_grave);
    }

    protected override void OnUninitialize()
    {
        _com = null;
        GameObjectPoolMgr.Recycle(ref _grave);
    }
}
