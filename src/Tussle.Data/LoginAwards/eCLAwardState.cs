namespace Tussle.Data.LoginAwards;

/// <summary>The state of a login award's row or day.</summary>
public enum eCLAwardState
{
    IsGot = 0,
    CanGet = 1,
    NotEnough = 2,
}
