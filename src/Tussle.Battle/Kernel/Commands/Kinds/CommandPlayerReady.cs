namespace Tussle.Battle.Kernel;

/// <summary>A player who was away takes over again.</summary>
[CommandType(SEQTYPE.Ready)]
public sealed class CommandPlayerReady : FrameCommand
{
    public override void Exec(GameContext logic) => GetPlayer(logic)?.IsOnline = true;
}
