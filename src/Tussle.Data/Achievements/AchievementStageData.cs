using System.Globalization;
using Tussle.Data.Icons;
using Tussle.Engine.Rendering;

namespace Tussle.Data.Achievements;

/// <summary>A star stage: a count of achievement stars that pays awards of its own.</summary>
public sealed class AchievementStageData
{
    private readonly uint _starCnt;
    private readonly AchievementAwardData? _baseData;

    public AchievementStageData(AchievementAwardData? row)
    {
        _baseData = row;
        _starCnt = row?.Star ?? 0;
    }

    public uint NeedStarCnt => _starCnt;

    public AchievementAwardData? BaseData => _baseData;

    public eAchiState State { get; set; } = eAchiState.NotReach;

    /// <summary>Only a stage of more stars than held is unreached; a claimed one stays claimed.</summary>
    public void Update(uint curStarCnt)
    {
        if (_starCnt > curStarCnt)
        {
            State = eAchiState.NotReach;
        }
        else if (State != eAchiState.IsGot)
        {
            State = eAchiState.CanGet;
        }
    }

    public string IconName(bool bSmall)
    {
        string number = (_baseData?.Icon ?? 0).ToString(CultureInfo.InvariantCulture);
        return bSmall ? "s" + number : number;
    }

    public Sprite? GetIconSprite(bool bSmall) => IconSpriteManager.Get(IconSpriteType.Achievement, IconName(bSmall));
}
