using Tussle.Data.Update;

namespace Tussle.Client.Login;

// Filling the data folder with the files that come with the application.
public sealed partial class UIGameStart
{
    private const float BusySecondsPerFrame = 0.015f;
    private const float ExtractedPauseSeconds = 0.1f;

    /// <summary>Copies a file, as it is or with every byte XORed with <paramref name="bitNum"/>.</summary>
    public static void LocalFileCopy(string? srcPath, string? desPath, bool useXor, byte bitNum)
    {
        if (!string.IsNullOrEmpty(srcPath) && !string.IsNullOrEmpty(desPath))
        {
            LocalByteCopy(File.ReadAllBytes(srcPath), desPath, useXor ? bitNum : (byte)0);
        }
    }

    public static void LocalByteCopy(byte[] src, string desPath, byte bitNum) =>
        Utility.SafeWriteAllBytes(desPath, Array.ConvertAll(src, value => (byte)(value ^ bitNum)));

    private IEnumerator OnExtractResource()
    {
        SliProcess.Node.SetActive(true);
        string[]? lines = DataFolder.BeginExtraction();
        yield return null;

        float frameBegan = Clock.RealTime;
        for (int i = 0; i < lines?.Length; i++)
        {
            if (ListedFile.ReadPackagedLine(lines[i]) is { } file)
            {
                DataFolder.Extract(file);
            }

            if (Clock.RealTime - frameBegan > BusySecondsPerFrame)
            {
                SliProcess.Value = (i + 1f) / lines.Length;
                TxtPro.Value = Localization.GetText("GS_File_Extract", (i + 1) * 100 / lines.Length);
                yield return null;
                frameBegan = Clock.RealTime;
            }
        }

        if (lines is null || !StoreVersion(PackagedResVer))
        {
            Fail(Localization.GetText("GS_Write_Failed"));
            yield break;
        }

        yield return Wait.Seconds(ExtractedPauseSeconds);
        TxtPro.Value = Localization.GetText("GS_File_Extract_Finish");
        CheckUpdate();
    }

    /// <summary>Reads the version back, because a disk that refuses it would have the run start over for ever.</summary>
    private static bool StoreVersion(ulong version)
    {
        ResManager.WriteResVer(version);
        return ResManager.ReadResVer() == version;
    }
}
