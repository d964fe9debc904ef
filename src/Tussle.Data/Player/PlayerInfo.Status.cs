/*
 * Keeps a player's presence: status, battle map and client version, stored together by SetStatus,
 * which also stamps the time. IsStatusOutOfDate reads that stamp to tell whether the status has
 * aged, while the text and colour properties are worked out from the stored status at each read.
 * SetStatus raises no change event; it returns whether anything differed and leaves notifying to
 * its caller.
 */
using System.Globalization;
using Tussle.Battle.Maps;

namespace Tussle.Data.Player;

public sealed partial class PlayerInfo
{
    public const float StatusUpdateInterval = 3;

    /// <summary>
    /// Clock.RealTime at the last SetStatus call, even if that call changed nothing.
    /// </summary>
    private float _lastStausReqTime;

    public PLAYERSTATUS Status { get; set; }

    /// <summary>The map of the battle that the player is in.</summary>
    public uint MapId { get; private set; }

    public string AppVersion { get; private set; } = "";

    /// <summary>
    /// Needs Basic in Mask as well, which SetStatus does not set; without that flag the status
    /// counts as out of date however fresh it is.
    /// </summary>
    public bool IsStatusOutOfDate => !Mask.HasFlag(PlayerInfoMask.Basic) || Clock.RealTime - _lastStausReqTime > StatusUpdateInterval;

    public bool IsOnline => Status is PLAYERSTATUS.Hall or PLAYERSTATUS.Pvp or PLAYERSTATUS.Team;

    /// <summary>
    /// The pattern binds before &amp;&amp;, so the version must match in Hall and in Team alike.
    /// </summary>
    public bool CanInvite => Status is PLAYERSTATUS.Hall or PLAYERSTATUS.Team && AppVersion == HostInfo.Version;

    public DateTime RegisterDateTime => Self.GetSvrDateTime(RegisterTime);

    public DateTime LastLoginDateTime => Self.GetSvrDateTime(LastLoginTime == 0 ? RegisterTime : LastLoginTime);

    public string StatusText => Status switch
    {
        PLAYERSTATUS.Offline => Localization.GetText("PlayerStatus_Offline"),
        PLAYERSTATUS.Hall => Localization.GetText("PlayerStatus_Hall"),
        PLAYERSTATUS.Pvp when IsInKnownMode => Localization.GetText("PlayerStatus_PvpWithMode", ""),
        PLAYERSTATUS.Pvp => Localization.GetText("PlayerStatus_Pvp"),
        PLAYERSTATUS.Team => Localization.GetText("PlayerStatus_Team"),
        _ => "",
    };

    /// <summary>The status, or for a player who is offline, when the player was last here.</summary>
    public string LoginTimeText => Status == PLAYERSTATUS.Offline && Math.Max(LastLoginTime, RegisterTime) is not 0 and var time
        ? Self.GetShortTimeString(time)
        : StatusText;

    public Color StatusTextOutlineColor
    {
        get
        {
            string digits = Localization.GetText(Status switch
            {
                PLAYERSTATUS.Offline => "PlayerStatusColor_Offline",
                PLAYERSTATUS.Hall => "PlayerStatusColor_Hall",
                PLAYERSTATUS.Pvp => "PlayerStatusColor_Pvp",
                PLAYERSTATUS.Team => "PlayerStatusColor_Team",
                _ => "",
            });
            // Text such as FF8000 gives 255, 128, 0; text that is not plain hexadecimal, for
            // example with a leading #, fails to parse and gives opaque black.
            uint rgb = uint.TryParse(digits, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint parsed) ? parsed : 0;
            return new Color32((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, byte.MaxValue);
        }
    }

    private bool IsInKnownMode => ResMetaManager<MapConfig>.Instance.GetRes(MapId) is { Mode: not 0 };

    /// <summary>True when any of it is news.</summary>
    public bool SetStatus(PLAYERSTATUS status, uint mapId, string appVersion)
    {
        _lastStausReqTime = Clock.RealTime;
        bool changed = (status, mapId, appVersion) != (Status, MapId, AppVersion);
        (Status, MapId, AppVersion) = (status, mapId, appVersion);
        return changed;
    }
}
