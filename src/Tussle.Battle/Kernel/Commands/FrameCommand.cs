namespace Tussle.Battle.Kernel;

/// <summary>Something a player does to the battle. Every client executes it in the same frame.</summary>
public interface IFrameCommand
{
    SEQTYPE SeqType { get; }

    /// <summary>The sender; 0 for the server's own commands.</summary>
    uint PlayerID { get; set; }

    /// <summary>False holds back the frame in which the command is due.</summary>
    bool CanExec(GameContext logic);

    void Exec(GameContext logic);

    void Pack(SeqData data);

    /// <summary>Sets every field from the record, whatever a peer has put there or left out.</summary>
    void Unpack(SeqData msg);
}

/// <summary>The base of the command kinds; each names its wire type with a <see cref="CommandTypeAttribute"/>.</summary>
[TypeRegister(typeof(FrameCommand), true)]
public abstract class FrameCommand : IFrameCommand
{
    protected FrameCommand()
    {
        SeqType = CommandTypeAttribute.Get(GetType());
    }

    public SEQTYPE SeqType { get; }

    public uint PlayerID { get; set; }

    public BattlePlayer? GetPlayer(GameContext logic) => logic.PlayerMgr.GetPlayer(PlayerID);

    public bool CanExec(GameContext logic) => PlayerID == 0 || GetPlayer(logic) is not null;

    public abstract void Exec(GameContext logic);

    /// <summary>A kind without fields has nothing to pack.</summary>
    public virtual void Pack(SeqData data)
    {
    }

    public virtual void Unpack(SeqData msg)
    {
    }

    public override string ToString()
    {
        var wireType = SeqData.Descriptor.FindFieldByNumber(SeqData.TypeFieldNumber).EnumType.FindValueByNumber((int)SeqType);
        return $"{wireType?.Name ?? SeqType.ToString()},{PlayerID}";
    }
}

/// <summary>A command that shows its sender to be there: it ends being offline or hung up before it acts.</summary>
public abstract class PlayerCommand : FrameCommand
{
    public sealed override void Exec(GameContext logic)
    {
        if (GetPlayer(logic) is { } player && AppliesTo(player))
        {
            player.IsOnline = true;
            Exec(player);
        }
    }

    /// <summary>False drops the command altogether.</summary>
    protected virtual bool AppliesTo(BattlePlayer player) => true;

    protected abstract void Exec(BattlePlayer player);
}
