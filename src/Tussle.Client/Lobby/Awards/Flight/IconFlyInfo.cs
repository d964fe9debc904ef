namespace Tussle.Client.Lobby.Awards;

/// <summary>One icon of a flight to a counter: where it starts, the point its curve bends towards, and whether it has landed.</summary>
public sealed class IconFlyInfo
{
    public Node Node = null!;
    public Vector3 StartPos;
    public Vector3 CtrlPos;
    public bool ShowEffect;

    /// <summary>The icon flies for show and adds nothing to the counter.</summary>
    public bool OnlyShow;
}
