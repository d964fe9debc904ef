namespace Tussle.Data.Activities;

/// <summary>The state of an activity task. Sorting by it puts what can be claimed first and what was claimed last.</summary>
public enum eActTaskState
{
    CanGet = 0,
    NotFinish = 1,
    IsGot = 2,
}
