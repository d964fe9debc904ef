/*
 * Checks that DataFolder finds and mends damaged game data at start. Each test first unpacks the
 * package into a sound folder through Extract, then damages it and runs the check, either at once
 * with CheckInstalled or in two steps with BeginCheck and FinishCheck. FindDamaged then tells
 * whether the files are whole again, and the stored resource version tells whether an update has
 * to download anew.
 */
using Tussle.Data.Tables;
using Tussle.Data.Update;

namespace Tussle.Data.Tests.Update;

public sealed class InstalledDataTests : DataTest
{
    [Fact]
    public void DamagedOrMissingTablesOfThePackageAreUnpackedAgainAtStart()
    {
        List<ListedFile> packaged = Extract();
        Assert.Empty(DataFolder.FindDamaged(packaged, ResUtility.CurrentLanguage));

        string cut = packaged[0].LocalPath;
        // Several kinds of damage at once: a file cut to half its length, one missing, one with a
        // folder in its place, the tables' folder replaced by a file, and a garbled file list.
        File.WriteAllBytes(cut, File.ReadAllBytes(cut)[..(int)(new FileInfo(cut).Length / 2)]);
        File.Delete(packaged[1].LocalPath);
        File.Delete(packaged[2].LocalPath);
        Directory.CreateDirectory(packaged[2].LocalPath);
        string tables = ResUtility.LocalizedDataPath + ResUtility.ResDir;
        Directory.Delete(tables, recursive: true);
        File.WriteAllText(tables, "a file where the folder of tables belongs");
        File.WriteAllText(ResUtility.LocalizedDataPath + ResUtility.FilesName, "1|garbled");
        Assert.NotEmpty(DataFolder.FindDamaged(packaged, ResUtility.CurrentLanguage));

        DataFolder.CheckInstalled(ResUtility.CurrentLanguage);

        Assert.Empty(DataFolder.FindDamaged(packaged, ResUtility.CurrentLanguage));
        Assert.True(DataFolder.HasPackagedList(ResUtility.CurrentLanguage));
        Assert.Equal(1ul, ResManager.ReadResVer());
        // The folder that stood in the file's place is moved aside under this name, not deleted.
        Assert.True(Directory.Exists(packaged[2].LocalPath + ".damaged"));
    }

    [Fact]
    public void ADownloadedVersionWithADamagedFileIsUnpackedAndDownloadedAnew()
    {
        List<ListedFile> packaged = Extract();
        // Version 5 stands for downloaded data. While the files are sound, the check must leave it
        // as it is.
        ResManager.WriteResVer(5);
        DataFolder.CheckInstalled(ResUtility.CurrentLanguage);
        Assert.Equal(5ul, ResManager.ReadResVer());

        File.WriteAllBytes(packaged[3].LocalPath, [1, 2, 3]);
        DataFolder.CheckInstalled(ResUtility.CurrentLanguage);

        // The package cannot restore a downloaded version, so the version goes back to 0 and the
        // next update fetches its files again.
        Assert.Equal(0ul, ResManager.ReadResVer());
    }

    [Fact]
    public void ACheckBegunWhileTheWindowOpensMendsTheFolderOfItsLanguageBeforeTheFirstStepGoesOn()
    {
        // Another language than the game's current one shows that the check reads no path through the text table.
        const string language = Localization.Japanese;
        Assert.NotEqual(language, ResUtility.CurrentLanguage);
        List<ListedFile> packaged = Extract(language);
        string damaged = packaged[0].LocalPathOf(language);
        File.WriteAllBytes(damaged, [1, 2, 3]);
        TaskCompletionSource hostSettings = new();

        DataFolder.BeginCheck(hostSettings.Task, language);
        // The check waits for the host settings: nothing is mended before they are there.
        // FinishCheck then waits for the check, so the folder is whole when it returns.
        Assert.Equal([1, 2, 3], File.ReadAllBytes(damaged));
        hostSettings.SetResult();
        DataFolder.FinishCheck(language);

        Assert.Empty(DataFolder.FindDamaged(packaged, language));
        Assert.Equal(DataFolder.PackagedResourceVersion, ResManager.ReadResVer(language));
    }

    [Fact]
    public void HostSettingsThatFailToBeReadLeaveTheFolderAloneAndStopTheStartWithTheirFault()
    {
        List<ListedFile> packaged = Extract();
        string damaged = packaged[0].LocalPath;
        File.WriteAllBytes(damaged, [1, 2, 3]);
        TaskCompletionSource hostSettings = new();

        DataFolder.BeginCheck(hostSettings.Task, ResUtility.CurrentLanguage);
        hostSettings.SetException(new InvalidDataException("Host.json cannot be parsed"));
        // The fault comes out of FinishCheck with its own type and message, not wrapped in another
        // exception, and the damaged file stays untouched.
        InvalidDataException fault = Assert.Throws<InvalidDataException>(() => DataFolder.FinishCheck(ResUtility.CurrentLanguage));

        Assert.Equal("Host.json cannot be parsed", fault.Message);
        Assert.Equal([1, 2, 3], File.ReadAllBytes(damaged));
    }

    [Fact]
    public void WithoutACheckBegunAheadTheFirstStepChecksItself()
    {
        List<ListedFile> packaged = Extract();
        File.Delete(packaged[0].LocalPath);

        DataFolder.FinishCheck(ResUtility.CurrentLanguage);

        Assert.Empty(DataFolder.FindDamaged(packaged, ResUtility.CurrentLanguage));
    }

    private static List<ListedFile> Extract()
    {
        // A null result counts as nothing to unpack, and a line that names no file is skipped.
        foreach (string line in DataFolder.BeginExtraction() ?? [])
        {
            if (ListedFile.ReadPackagedLine(line) is { } file)
            {
                DataFolder.Extract(file);
            }
        }

        ResManager.WriteResVer(DataFolder.PackagedResourceVersion);
        return Packaged(ResUtility.CurrentLanguage);
    }

    /// <summary>
    /// Names the language at each step, so that it works for a folder other than the current
    /// language's.
    /// </summary>
    private static List<ListedFile> Extract(string language)
    {
        foreach (ListedFile file in DataFolder.ReadPackagedList(language))
        {
            DataFolder.Extract(file, language);
        }

        ResManager.WriteResVer(DataFolder.PackagedResourceVersion, language);
        return Packaged(language);
    }

    private static List<ListedFile> Packaged(string language)
    {
        List<ListedFile> packaged = DataFolder.ReadPackagedList(language);
        // With an empty list FindDamaged would have nothing to find, and the tests would pass
        // without checking anything.
        Assert.True(packaged.Count > 100, $"Only {packaged.Count} files are packaged.");
        // Files of ResourceKind go last, so the low indexes that the tests damage pick files of
        // other kinds first.
        return [.. packaged.OrderBy(file => file.Kind == ListedFile.ResourceKind)];
    }
}
