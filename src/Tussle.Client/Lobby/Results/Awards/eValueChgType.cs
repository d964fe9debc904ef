namespace Tussle.Client.Lobby.Results;

/// <summary>The parts of a ranked battle's change of score, as a set of flags.</summary>
[Flags]
public enum eValueChgType
{
    Null = 0,
    General = 1,
    Award = 2,
    Append = 4,
}
