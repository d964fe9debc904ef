namespace Tussle.Client.World;

/// <summary>The two sticks of the battle screen.</summary>
public interface IBattleSticks
{
    /// <summary>False while the controls are hidden, which stops the unit.</summary>
    bool IsShown { get; }

    Joystick? MoveStick { get; }

    Joystick? AtkStick { get; }
}
