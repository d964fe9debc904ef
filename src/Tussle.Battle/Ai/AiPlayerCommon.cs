namespace Tussle.Battle.Ai;

/// <summary>The computer player of the modes that need no special one.</summary>
public class AiPlayerCommon : AiPlayer;
