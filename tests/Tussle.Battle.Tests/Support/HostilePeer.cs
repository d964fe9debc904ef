/*
 * Produces pseudo-random commands for trying out how a battle copes with odd input. The same seed
 * and order of calls give the same commands, so a failure can be repeated.
 */
namespace Tussle.Battle.Tests.Support;

/// <summary>Makes up commands of any type with any field values, short of ending the battle.</summary>
public sealed class HostilePeer(int seed)
{
    private static readonly long[] Extremes =
        [0, 1, -1, 101, 102, int.MaxValue, int.MinValue, uint.MaxValue, long.MaxValue, long.MinValue];

    private readonly Random _chance = new(seed);

    public PlayerSeq NextCommands(uint playerId) => new() { Index = playerId, SeqData = { NextCommand(), NextCommand() } };

    private SeqData NextCommand()
    {
        var type = (SEQTYPE)_chance.Next(-1, 19);
        // The type that would end the battle is turned into a move. Types range from -1 to 18.
        var data = new SeqData { Type = type == SEQTYPE.GametimeMax ? SEQTYPE.Move : type };
        // One command in eight keeps its type but carries no payload.
        if (_chance.Next(8) == 0)
        {
            return data;
        }

        // All payloads are filled whatever the type, so the one that the type calls for is
        // present.
        data.Move = new SeqMove { Move = (uint)Any(), PosX = Any(), PosY = Any(), Seq = (uint)Any() };
        data.Skill = new SeqSkill { Index = (uint)Any(), Value1 = (int)Any(), Value2 = (int)Any() };
        data.ChangeRole = new SeqChangeRole { RoleId = (uint)Any() };
        data.Set = new SeqSet { Data = { new CSDTSetData { Type = (SETTYPE)_chance.Next(-1, 4), Value1 = (int)Any() } } };
        data.Attack = new SeqAttack { Value = (int)Any() };
        data.Signal = new SeqSignal { Value = (int)Any() };
        data.Emotion = new SeqEmotion { Value = (int)Any() };
        data.PickUpSkill = new SeqPickUpSkill { SlotIndex = (uint)Any() };
        data.SetCrystalPage = new SeqSetCrystalPage { RoleId = (uint)Any(), Page = (uint)Any() };
        return data;
    }

    /// <summary>
    /// Four equally likely ranges: extremes, 0 to 15, 0 to 3999, and nearly any long. Small numbers
    /// come up often enough to hit real indices.
    /// </summary>
    private long Any() => _chance.Next(4) switch
    {
        0 => Extremes[_chance.Next(Extremes.Length)],
        1 => _chance.Next(16),
        2 => _chance.Next(4000),
        _ => _chance.NextInt64(long.MinValue, long.MaxValue),
    };
}
