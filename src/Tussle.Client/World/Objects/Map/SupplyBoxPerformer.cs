/*
 * Shows how far a supply box has been opened, and plays an effect and a sound when its component
 * reports a spawn. OnInitialize looks up the component and subscribes if a spawn effect is set;
 * OnUninitialize undoes both.
 */
namespace Tussle.Client.World;

/// <summary>A supply box that shows how far it has been opened.</summary>
public sealed class SupplyBoxPerformer : EntityPerformer
{
    // Made with the copy: copies made while a battle loads are first bound in mid-battle.
    private readonly Action _onSpawn;
    /// <summary>
    /// Null while unbound or when the entity has no such component, so each use checks for it.
    /// </summary>
    private ComSupplyBox? _com;

    public SupplyBoxPerformer() => _onSpawn = OnSpawn;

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
            // At zero progress the whole gauge is hidden, rather than shown empty.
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
            _com?.SpawnCallback += _onSpawn;
        }

        if (SpawnClip is not null)
        {
            Anim?.Play(SpawnClip.Name);
        }
    }

    protected override void OnUninitialize()
    {
        // Needs no check of SpawnEffect, as removing a handler that was not added does nothing.
        _com?.SpawnCallback -= _onSpawn;
        _com = null;
    }
}
