/*
 * Remembers an account's latest map, so that MapPicker can avoid repeating it.
 */
namespace Tussle.Server.Hall;

public sealed partial class Account
{
    public uint LastMapId { get; set; }
}
