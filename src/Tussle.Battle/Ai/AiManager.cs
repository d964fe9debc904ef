namespace Tussle.Battle.Ai;

/// <summary>Steps and balances the computer players.</summary>
public sealed class AiManager
{
    public void Initialize(GameContext context) => Pending.Call("AiManager.Initialize");

    public void Uninitialize() => Pending.Call("AiManager.Uninitialize");

    public void UpdateFrame() => Pending.Call("AiManager.UpdateFrame");
}
