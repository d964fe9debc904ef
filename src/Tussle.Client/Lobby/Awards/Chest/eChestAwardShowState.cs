namespace Tussle.Client.Lobby.Awards;

/// <summary>Where a chest's large cell is in its show; the chest window drives the cells by it.</summary>
public enum eChestAwardShowState
{
    Unknown = 0,
    DoStart = 1,
    DoProcess = 2,
    DoFinish = 3,
    Finished = 4,
    DoDestroy = 5,
    Destroyed = 6,
}
