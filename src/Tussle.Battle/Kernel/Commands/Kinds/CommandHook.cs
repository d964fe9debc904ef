namespace Tussle.Battle.Kernel;

/// <summary>A player has been idle so long that the computer takes over.</summary>
[CommandType(SEQTYPE.Hook)]
public sealed class CommandHook : FrameCommand
{
    public override void Exec(GameContext logic) => GetPlayer(logic)?.IsHangUp = true;
}
