/*
 * Carries a signal id through the frame data to the view, wrapped together with its player, for
 * players who control a unit.
 */
namespace Tussle.Battle.Kernel;

/// <summary>A player calls out to the team.</summary>
[CommandType(SEQTYPE.Signal)]
public sealed class CommandSignal : PlayerCommand
{
    public int Id { get; set; }

    public override void Pack(SeqData data) => data.Signal = new SeqSignal { Value = Id };

    /// <summary>
    /// Data without a signal part gives id 0.
    /// </summary>
    public override void Unpack(SeqData msg) => Id = msg.Signal?.Value ?? 0;

    public override string ToString() => $"{base.ToString()},{Id}";

    protected override bool AppliesTo(BattlePlayer player) => player.CtrlEntity is not null;

    protected override void Exec(BattlePlayer player) => BattleHost.View.ShowSignal(new BattleSignal(player, Id));
}
