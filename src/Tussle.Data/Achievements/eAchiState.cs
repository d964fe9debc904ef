namespace Tussle.Data.Achievements;

/// <summary>The state of an achievement, a group or a star stage. Sorting by it puts what can be claimed first.</summary>
public enum eAchiState : uint
{
    CanGet = 0,
    NotReach = 1,
    IsGot = 2,
}
