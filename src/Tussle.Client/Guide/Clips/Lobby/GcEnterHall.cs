/*
 * Moves the player to a lobby screen and stops without waiting for it to open. An active lobby
 * switches its state machine directly; otherwise the state's name is left in ForceEnterState.
 */
namespace Tussle.Client.Guide;

public sealed class GcEnterHallMeta
{
    public string StateName = "";
    public bool ClosePopup;
}

/// <summary>Opens a lobby screen; from outside the lobby, enters the lobby on that screen.</summary>
[ResMeta(typeof(GcEnterHallMeta))]
public sealed class GcEnterHall : GuideClip<GcEnterHallMeta>
{
    public override void OnStart()
    {
        var settings = Settings;
        bool toMain = settings.StateName == HallMainState.Name;
        if (settings.ClosePopup && toMain)
        {
            ClosePopups();
        }

        bool hasName = settings.StateName.Length > 0;
        if (!HallState.IsInstanceActive)
        {
            // The name must be set before the lobby is entered. An empty name enters without
            // forcing a screen, and does nothing when the lobby is already active.
            if (hasName)
            {
                HallState.Instance.ForceEnterState = settings.StateName;
            }

            HallState.ProcessEnterHall();
        }
        else if (hasName)
        {
            HallState.Instance.Fsm.EnterState(settings.StateName);
        }

        Stop();
    }

    private static void ClosePopups()
    {
        if (HallMainState.IsInstanceActive)
        {
            HallMainState.Instance.ClosePopups();
        }
        else
        {
            // With the main screen inactive, a flag is left on its instance instead.
            HallMainState.Instance.DontShowPopups = true;
        }
    }
}
