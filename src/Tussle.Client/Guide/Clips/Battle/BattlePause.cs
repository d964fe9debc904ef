namespace Tussle.Client.Guide;

/// <summary>
/// The pause that a clip holds for its own duration. It remembers the world it paused, so that a battle that was left
/// meanwhile does not lower the count of the next one.
/// </summary>
internal static class BattlePause
{
    public static GameWorld? Raise()
    {
        if (!GameWorld.HasInstance)
        {
            return null;
        }

        GameWorld.Instance.Paused = true;
        return GameWorld.Instance;
    }

    public static void Lower(ref GameWorld? paused)
    {
        if (paused.IsAlive())
        {
            paused.Paused = false;
        }

        paused = null;
    }
}
