/*
 * Carries a face id through the frame data to the view, which shows it on the unit the player
 * controls and gets a sound path built from the same id.
 */
namespace Tussle.Battle.Kernel;

/// <summary>A player pulls a face for everybody nearby.</summary>
[CommandType(SEQTYPE.Emotion)]
public sealed class CommandExpression : PlayerCommand
{
    public int Id { get; set; }

    public override void Pack(SeqData data) => data.Emotion = new SeqEmotion { Value = Id };

    /// <summary>
    /// Data without an emotion part gives id 0.
    /// </summary>
    public override void Unpack(SeqData msg) => Id = msg.Emotion?.Value ?? 0;

    public override string ToString() => $"{base.ToString()},{Id}";

    protected override bool AppliesTo(BattlePlayer player) => player.CtrlEntity is not null;

    protected override void Exec(BattlePlayer player)
    {
        BattleHost.View.ShowExpression(player.CtrlEntity!, Id, $"AbRes/Audio/Battle/expression_{Id}");
    }
}
