using System.Text;
using Google.Protobuf;

namespace Tussle.Data.Tests;

/// <summary>Puts data files in front of the packaged ones, as a resource update does, until it is disposed.</summary>
internal sealed class DownloadedFiles : IDisposable
{
    public void Install(string path, IMessage table) => Install(path, table.ToByteArray());

    public void Install(string path, string text) => Install(path, Encoding.UTF8.GetBytes(text));

    public void Install(string path, byte[] bytes)
    {
        ResUtility.XorEncode(bytes);
        Utility.SafeWriteAllBytes($"{ResUtility.LocalizedDataPath}{ResUtility.StreamDir}/{path}", bytes);
        ResUtility.NotifyResUpdate();
    }

    public void Dispose()
    {
        Utility.DeleteFolder(ResUtility.DataPath);
        ResUtility.NotifyResUpdate();
    }
}
