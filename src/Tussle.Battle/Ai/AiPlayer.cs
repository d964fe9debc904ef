namespace Tussle.Battle.Ai;

/// <summary>The mind of a computer player.</summary>
public abstract class AiPlayer : AiScirpt
{
    public void Update() => Pending.Call("AiPlayer.Update");
}
