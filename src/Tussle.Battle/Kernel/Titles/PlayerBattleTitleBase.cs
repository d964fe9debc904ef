namespace Tussle.Battle.Kernel;

/// <summary>One title of the title table, and who has earned it in a battle.</summary>
public sealed class PlayerBattleTitleBase(TitleData row)
{
    public const uint MvpId = 1;

    private readonly List<BattlePlayer> _playerData = [];
    private readonly TitleRule? _rule = TitleRule.Of(row.Id);

    public TitleData BaseData { get; } = row.Clone();

    public uint TitleId => BaseData.Id;

    /// <summary>Whether somebody has earned the title.</summary>
    public bool IsValid { get; private set; }

    /// <summary>The weight by which earned titles compete. Single precision: every client must choose the same titles.</summary>
    public float TitleValue { get; private set; }

    public string UsrId => _playerData.Count > 1 ? _playerData[0].UserId : "";

    /// <summary>Ranks the players by this title's statistic and decides whether the best has earned it.</summary>
    public void SetPlayerData(List<BattlePlayer>? bpl, GameMode mode)
    {
        _playerData.Clear();
        IsValid = false;
        if (bpl is null || (BaseData.Type != 0 && BaseData.Type != (uint)mode))
        {
            return;
        }

        _playerData.AddRange(bpl);
        if (_rule is not null)
        {
            _playerData.InsertionSort(_rule.Compare);
            CheckValidAndValue();
        }
    }

    public void CheckValidAndValue()
    {
        if (_playerData.Count < 2 || _rule is null)
        {
            return;
        }

        var value = _rule.ValueOf(_playerData[0]);
        var unrivalled = _rule.Compare(_playerData[0], _playerData[1]) != 0;
        IsValid = unrivalled && (_rule.FewestFirst ? value <= BaseData.ThresholdValue : value >= BaseData.ThresholdValue);
        if (!IsValid)
        {
            return;
        }

        if (_rule.Foremost)
        {
            TitleValue = float.MaxValue;
        }
        else if (BaseData.UnitValue != 0)
        {
            TitleValue = (float)value / BaseData.UnitValue;
        }
    }

    /// <summary>The number shown with the title.</summary>
    public int GetDataValue()
    {
        if (_playerData.Count < 2 || _rule is null)
        {
            return 0;
        }

        return (int)(TitleId == MvpId ? _rule.Statistic(_playerData[0]) : _rule.ValueOf(_playerData[0]));
    }

    /// <summary>The player who has earned the title, if anybody has.</summary>
    public BattlePlayer? GetPlayerData() => IsValid ? _playerData[0] : null;

    public void SaveTitle() => GetPlayerData()?.AddTitleData(TitleId, GetDataValue());
}
