using System.Text.Json.Serialization;
using Tussle.Engine.Services;

namespace Tussle.Desktop.Host;

/// <summary>
/// How the two settings files are read and written. Made when the game is built, so that the start spends no time on
/// looking the settings' fields up and compiling code to fill them in, as it did before the splash.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, WriteIndented = true)]
[JsonSerializable(typeof(HostSettings))]
[JsonSerializable(typeof(PlatformSettings))]
internal sealed partial class HostFileFormat : JsonSerializerContext;
