namespace Tussle.Battle.Kernel;

/// <summary>The server says that time is up.</summary>
[CommandType(SEQTYPE.GametimeMax)]
public sealed class CommandFinishGame : FrameCommand
{
    public override void Exec(GameContext logic) => logic.SendFinishSignal();
}
