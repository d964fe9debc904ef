/*
 * Subclasses fetch their component before they call base.OnInitialize, because that reads
 * CurrentState at once. Later presentation updates touch the nodes only when the index has
 * changed.
 */
namespace Tussle.Client.World;

/// <summary>Shows the one of its nodes whose index is the entity's state.</summary>
public abstract class StateNodePerformer : EntityPerformer
{
    /// <summary>
    /// No real index, so that even state 0 counts as a change at first.
    /// </summary>
    private int _state = -1;

    public Node?[] StateNodes { get; set; } = [];

    protected abstract int CurrentState { get; }

    public override void UpdatePresentation()
    {
        base.UpdatePresentation();
        SetState(CurrentState);
    }

    protected override void OnInitialize() => SetState(CurrentState);

    private void SetState(int state)
    {
        if (_state == state)
        {
            return;
        }

        _state = state;
        for (var i = 0; i < StateNodes.Length; i++)
        {
            StateNodes[i]?.SetActive(i == state);
        }
    }
}
