using Msg;

namespace Tussle.Data.Settings;

/// <summary>The room of one match mode.</summary>
public sealed class ModeRoomConfig
{
    public PVPMODE Mode;
    public int Place = 1;
}
