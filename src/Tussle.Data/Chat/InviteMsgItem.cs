/*
 * Carries one team invitation as plain settable values, with its texts starting empty instead of
 * null, and derives the sender's portrait border from the VIP level.
 */
using Tussle.Data.Icons;
using Tussle.Engine.Rendering;

namespace Tussle.Data.Chat;

/// <summary>A team invitation shown as a message.</summary>
public sealed class InviteMsgItem
{
    public long Time { get; set; }

    public uint Level { get; set; }

    public uint DanLv { get; set; }

    public uint RoomId { get; set; }

    public uint VipLvl { get; set; }

    public uint PortraitID { get; set; }

    public PVPMODE Mode { get; set; }

    public string UserId { get; set; } = "";

    public string Nickname { get; set; } = "";

    public string CorpsName { get; set; } = "";

    public string InvitationDes { get; set; } = "";

    public bool IsMonthCard { get; set; }

    /// <summary>
    /// Looked up anew on each read, so it follows a later change of VipLvl; the result may be null.
    /// </summary>
    public Sprite? PortraitBorderSprite => IconSpriteManager.Get(IconSpriteType.PlayerPortraitBorder, VipLvl);
}
