/*
 * Builds Award and Consume messages from a type and its numbers; Gain goes through InChest with
 * box 0, which marks an award from no chest.
 */
using Msg;

namespace Tussle.Data.Tests;

/// <summary>Short ways to write awards and prices.</summary>
internal static class Items
{
    public static Award Gain(ITEMTYPE type, params int[] parameters) => InChest(0, type, parameters);

    public static Award InChest(uint boxId, ITEMTYPE type, params int[] parameters) =>
        new() { Type = type, Para = { parameters }, BoxId = boxId };

    public static Consume Price(ITEMTYPE type, params int[] parameters) => new() { Type = type, Para = { parameters } };
}
