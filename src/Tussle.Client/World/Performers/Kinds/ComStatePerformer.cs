namespace Tussle.Client.World;

/// <summary>Shows node 1 while a component of the entity is enabled, and otherwise node 0.</summary>
public sealed class ComStatePerformer : StateNodePerformer
{
    private ComBase? _bindCom;

    /// <summary>The component's class name.</summary>
    public string? BindCom { get; set; }

    protected override int CurrentState => _bindCom is { Enabled: true } ? 1 : 0;

    protected override void OnInitialize()
    {
        _bindCom = Entity.GetComponent(BindCom);
        base.OnInitialize();
    }

    protected override void OnUninitialize() => _bindCom = null;
}
