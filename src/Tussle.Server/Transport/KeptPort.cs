using System.Globalization;

namespace Tussle.Server.Transport;

/// <summary>
/// The balance port that a server which takes a free one took last, kept beside its accounts. The next start takes it again
/// while it is free, so that the games that joined the server before find it again after a restart.
/// </summary>
internal static class KeptPort
{
    public const string FileName = "Port.txt";

    /// <summary>The port kept in the folder; null where none is kept, or what is kept is no port.</summary>
    public static int? Read(string directory)
    {
        try
        {
            string text = File.ReadAllText(Path.Combine(directory, FileName)).Trim();
            return int.TryParse(text, out int port) && port is > 0 and <= ushort.MaxValue ? port : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Keeps the port for the next start; a folder that cannot take it costs that start only the same port.</summary>
    public static void Write(string directory, int port)
    {
        try
        {
            File.WriteAllText(Path.Combine(directory, FileName), port.ToString(CultureInfo.InvariantCulture));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The server cannot keep its port in {directory}: {exception.Message}");
        }
    }
}
