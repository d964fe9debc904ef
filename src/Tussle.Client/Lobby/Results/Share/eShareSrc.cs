namespace Tussle.Client.Lobby.Results;

/// <summary>Where a general share was started. Only the first two change the general card.</summary>
public enum eShareSrc
{
    General = 0,
    Corps = 1,
    Season = 2,
    Battle = 3,
    Escape = 4,
}
