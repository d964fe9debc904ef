namespace Tussle.Client.World;

/// <summary>Shows the node of the state that the entity's trigger is in.</summary>
public sealed class TriggerPerformer : StateNodePerformer
{
    private ComTrigger? _trigger;

    protected override int CurrentState => _trigger?.State ?? 0;

    protected override void OnInitialize()
    {
        _trigger = Entity.GetComponent<ComTrigger>();
        base.OnInitialize();
    }

    protected override void OnUninitialize() => _trigger = null;
}
