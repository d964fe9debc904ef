namespace Tussle.Battle.Sequences;

/// <summary>Runs the function sequences of a battle.</summary>
public sealed class FunctionSeqManager
{
    public void Initialize(GameContext context) => Pending.Call("FunctionSeqManager.Initialize");

    public void Uninitialize() => Pending.Call("FunctionSeqManager.Uninitialize");

    public void UpdateFrame() => Pending.Call("FunctionSeqManager.UpdateFrame");
}
