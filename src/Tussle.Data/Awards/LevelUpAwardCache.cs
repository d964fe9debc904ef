namespace Tussle.Data.Awards;

/// <summary>The applied awards of one level that the player has reached.</summary>
public readonly record struct LevelUpAwardInfo(uint Level, uint ChestId, List<AwardConsumeHandler.AppendAward> AppAwards);

/// <summary>Level-up awards that wait for the lobby. They have been applied, so showing one only takes it off the queue.</summary>
[AutoCreateSingleton]
public sealed class LevelUpAwardCache : Singleton<LevelUpAwardCache>
{
    private readonly List<LevelUpAwardInfo> _awardList = [];

    public bool HasAward => _awardList.Count > 0;

    public void Add(uint level, uint boxId, List<AwardConsumeHandler.AppendAward> awardList) =>
        _awardList.Add(new LevelUpAwardInfo(level, boxId, awardList));

    public void Clear() => _awardList.Clear();

    public void ShowAll() => Clear();

    public void ShowNext()
    {
        if (HasAward)
        {
            _awardList.RemoveAt(0);
        }
    }

    /// <summary>Takes off that level's entry and all before it; nothing when the level has none.</summary>
    public void ShowLevel(uint level) => _awardList.RemoveRange(0, _awardList.FindIndex(entry => entry.Level == level) + 1);
}
