namespace Tussle.Data.LoginAwards;

/// <summary>One day of the week's login awards.</summary>
public sealed class WeekLoginAwardDataCell
{
    public eCLAwardState State { get; set; } = eCLAwardState.NotEnough;

    /// <summary>The login day of the week that it pays, from 1.</summary>
    public uint Days { get; set; }

    public Award? Awd { get; set; }
}
