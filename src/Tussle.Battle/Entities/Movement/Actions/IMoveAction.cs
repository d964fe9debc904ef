namespace Tussle.Battle.Entities;

/// <summary>A pooled object that steers a <see cref="ComMovement"/> through its internal orders, once per frame.</summary>
public interface IMoveAction
{
    /// <summary>When true, the component recycles the action at the start of its next step.</summary>
    bool Finished { get; }

    void InitAction(ComMovement move);

    /// <summary>Drops the action's references and returns it to its pool.</summary>
    void Recycle();

    void UpdateFrame();

    void StopAction();
}
