namespace Tussle.Battle.Kernel;

/// <summary>
/// A call to the team. The view shows its text in a bubble over the player's controlled entity and,
/// unless the player is the local one, on the event line, and plays its voice.
/// </summary>
public readonly record struct BattleSignal(BattlePlayer Player, int Id)
{
    public const float ShowSeconds = 4;

    private const int LastVoicedId = 3;
    private const int FirstModeId = 100;
    private const int ModeEventType = 2;

    /// <summary>The mode's own wording when it has one, else the common one.</summary>
    public string Text => Localization.GetText($"Signal_{ModeNumber}_{Id}") is { Length: > 0 } text
        ? text
        : Localization.GetText($"Signal_0_{Id}");

    /// <summary>The style of the event line.</summary>
    public int EventType => Id < FirstModeId ? Id - 1 : ModeEventType;

    /// <summary>The sounds to try in turn, until one plays.</summary>
    public string[] Voices
    {
        get
        {
            var prefix = $"AbRes/Audio/Battle/{Localization.Instance.CurrentLanguage}/signal_";
            return Id switch
            {
                <= LastVoicedId => [$"{prefix}{Id}"],
                < FirstModeId => [$"{prefix}1"],
                _ => [$"{prefix}{ModeNumber}_{Id}", $"{prefix}1"],
            };
        }
    }

    private int ModeNumber => (int)Player.Context.Mode;

    /// <summary>Signals reach the sender's camp, and onlookers.</summary>
    public bool Reaches(uint campId) => campId == 0 || campId == Player.CampId;
}
