namespace Tussle.Client.World;

/// <summary>A supply box that shows how far it has been opened.</summary>
public sealed class SupplyBoxPerformer : EntityPerformer
{
    private ComSupplyBox? _com;

    public Node ProgressNode { get; set; } = null!;

    public FilledQuad? Ratio { get; set; }

    public string? SpawnEffect { get; set; }

    public string? SpawnAudio { get; set; }

    public ClipPlayer? Anim { get; set; }

    public AnimationClip? SpawnClip { get; set; }

    public override void UpdatePresentation()
    {
        base.UpdatePresentation();
        if (Ratio is not null && _com is not null)
        {
            ProgressNode.SetActive(_com.Progress > 0);
            Ratio.FillAmount = _com.Progress.FixToFloat();
        }
    }

    public void OnSpawn()
    {
        GameStuff.ShowEffect(SpawnEffect, Entity.PerformerCtrl.ScaleNode, showTime: 2);
        AudioManager.Instance.PlaySound(SpawnAudio, Entity.PerformerCtrl.RootNode);
    }

    protected override void OnInitialize()
    {
        _com = Entity.GetComponent<ComSupplyBox>();
        if (!string.IsNullOrEmpty(SpawnEffect))
        {
            _com?.SpawnCallback += OnSpawn;
        }

        if (SpawnClip is not null)
        {
            Anim?.Play(SpawnClip.Name);
        }
    }

    protected override void OnUninitialize()
    {
        _com?.SpawnCallback -= OnSpawn;
        _com = null;
    }
}
