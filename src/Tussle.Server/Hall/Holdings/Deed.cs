namespace Tussle.Server.Hall;

/// <summary>What a player has done in the lobby that a task may count, besides gaining and paying.</summary>
public enum Deed
{
    BuyRole,
    UpgradeRole,
    BuySkin,
    UseCard,
    OpenChest,
    UpgradeRune,
    PlaceRune,
    AskForRunes,
    GiveRune,
    BuyChest,
}
