namespace Tussle.Client.Lobby.Profile;

/// <summary>A mode's line on a statistics page, which opens the mode's description.</summary>
public sealed class UIModeCell : Component
{
    public int Mode;

    public void OnClick() => UIModeDesc.Show(Mode, 0);
}
