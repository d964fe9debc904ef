namespace Tussle.Data.Activities;

/// <summary>Where a picture of an activity page leads.</summary>
public enum eActivitySkipType
{
    Unknown = 0,
    SpcAct_1 = 1,
    GeneralAct = 2,
    WLA = 3,
    RankingMatch = 4,
    MLA = 5,
    NewPvp = 6,
}
