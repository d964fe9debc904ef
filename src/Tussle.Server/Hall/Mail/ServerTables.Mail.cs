namespace Tussle.Server;

public sealed partial class ServerTables
{
    /// <summary>The settings that only the server reads.</summary>
    public GlobalInfo Global => Get<GlobalInfo>("globalinfo");
}
