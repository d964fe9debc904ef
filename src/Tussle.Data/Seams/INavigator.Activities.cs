namespace Tussle.Data.Seams;

/// <summary>The lobby features to which an activity's picture can lead.</summary>
public enum FunctionTarget
{
    RankingMatch,
    BattlePassport,
    NewPvp,
}

public partial interface INavigator
{
    /// <summary>Opens the popup of the special activities.</summary>
    void OpenSpecialActivity();

    /// <summary>Selects an entry of the activity window's list, if the window is open.</summary>
    void SelectActivityEntry(int index);

    /// <summary>Takes the player to a lobby feature, with the feature's own arguments.</summary>
    void SkipToFunction(FunctionTarget target, params object[] args);
}

public sealed partial class HeadlessNavigator
{
    /// <summary>Each jump asked for, as its target and arguments.</summary>
    public List<string> Jumps { get; } = [];

    public void OpenSpecialActivity() => Jumps.Add("SpecialActivity");

    public void SelectActivityEntry(int index) => Jumps.Add($"ActivityEntry {index}");

    public void SkipToFunction(FunctionTarget target, params object[] args) => Jumps.Add(string.Join(" ", [target, .. args]));
}
