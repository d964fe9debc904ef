namespace Tussle.Battle.Entities;

/// <summary>The states of the AI machine that all unit kinds share.</summary>
public enum AiState
{
    Invalid = 0,
    Idle = 1,
    Move = 2,
    Attack = 3,
    Escape = 4,
    Follow = 5,
}
