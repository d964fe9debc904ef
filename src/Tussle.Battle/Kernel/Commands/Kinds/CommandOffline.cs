namespace Tussle.Battle.Kernel;

/// <summary>The server says that a player's client is gone.</summary>
[CommandType(SEQTYPE.Offline)]
public sealed class CommandOffline : FrameCommand
{
    public override void Exec(GameContext logic) => GetPlayer(logic)?.IsOnline = false;
}
