namespace Tussle.Data.Activities;

/// <summary>The tab of the activity screens on which an activity stands; <see cref="All"/> serves only as a filter.</summary>
public enum eActivityTabType
{
    All = -1,
    General = 0,
    SpcAct_1 = 1,
    SpcAct_2 = 2,
    SpcAct_3 = 3,
}
