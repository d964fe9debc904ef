namespace Tussle.Client.World;

/// <summary>Shows node 1 while the entity's switch is on, and otherwise node 0.</summary>
public sealed class SwitchPerformer : StateNodePerformer
{
    private ComSwitch? _switch;

    protected override int CurrentState => _switch is { SwitchState: true } ? 1 : 0;

    protected override void OnInitialize()
    {
        _switch = Entity.GetComponent<ComSwitch>();
        base.OnInitialize();
    }

    protected override void OnUninitialize() => _switch = null;
}
