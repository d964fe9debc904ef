namespace Tussle.Client.Lobby.Profile;

/// <summary>The basic panel and every tab page of the player information window.</summary>
public abstract class UIHallPlayerInfoPage : Component
{
    /// <summary>Fills the page for a player and subscribes to what it watches.</summary>
    public abstract void Initialize(PlayerInfo? info);

    /// <summary>Drops the subscriptions and forgets the player.</summary>
    public abstract void Uninitialize();

    /// <summary>True when the player's data that the page needs is present; a page that needs more may start fetching it.</summary>
    public abstract bool Prepare(PlayerInfo info);

    /// <summary>
    /// The check of the pages that show statistics: they ask for the details, one request at a time. Another player's figures
    /// kept for more than a minute are asked for again before a page shows them, since the pages show the figures as they were
    /// when they opened: the battles played since the profile was last opened would go uncounted.
    /// </summary>
    protected static bool PrepareDetails(PlayerInfo info)
    {
        bool isSelf = info.UserId == SelfPlayerInfo.Instance.UserId;
        if (info.Mask.HasFlag(PlayerInfoMask.Game) && (isSelf || !info.IsGameInfoOutOfDate))
        {
            return true;
        }

        if (!PlayerInfoManager.Instance.IsRequestingPlayerDetailInfo)
        {
            PlayerInfoManager.Instance.RequestPlayerDetailInfo(info.UserId, callback: null);
        }

        return false;
    }
}
