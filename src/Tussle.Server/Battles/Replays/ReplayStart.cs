using System.Diagnostics;

namespace Tussle.Server.Battles.Replays;

/// <summary>How the replay of each battle is started.</summary>
/// <param name="TablesDirectory">The tables that the server reads, which the replay reads too.</param>
/// <param name="StartProcess">Starts the replay's process, on a thread of the replay's own.</param>
internal sealed record ReplayStart(string TablesDirectory, Func<ProcessStartInfo, Process?> StartProcess);
