using System.Text;

namespace Tussle.Core.Tests;

/// <summary>Points the game at empty packaged and local folders for the length of a test.</summary>
public sealed class DataFolders : IDisposable
{
    private readonly string _formerDataPath = HostInfo.DataPath;
    private readonly string _formerPersistentPath = HostInfo.PersistentDataPath;

    public DataFolders()
    {
        Localization.DestroyInstance();
        HostInfo.DataPath = Root + "/packaged";
        HostInfo.PersistentDataPath = Root + "/local";
    }

    public string Root { get; } = Directory.CreateTempSubdirectory("tussle-test-").FullName;

    public void Package(string path, string text) => Package(path, Encoding.UTF8.GetBytes(text));

    public void Package(string path, byte[] bytes) => Utility.SafeWriteAllBytes($"{HostInfo.DataPath}/{path}", bytes);

    public void Download(string path, string text) => Download(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Stores a file as an update does: scrambled, in the current language's folder.</summary>
    public void Download(string path, byte[] bytes) =>
        Utility.SafeWriteAllBytes(ResUtility.LocalizedDataPath + path, [.. bytes.Select((value, index) => (byte)(value ^ index))]);

    public void Dispose()
    {
        Localization.DestroyInstance();
        HostInfo.DataPath = _formerDataPath;
        HostInfo.PersistentDataPath = _formerPersistentPath;
        Utility.DeleteFolder(Root);
    }
}
