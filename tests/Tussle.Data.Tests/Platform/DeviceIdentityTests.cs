/*
 * Checks that the device id, kept both in a text file and in the settings, survives damage to
 * either copy. Each case prepares the two copies, loads the id, then checks that both hold the
 * same value again and what was noted or set aside.
 */
using Tussle.Data.Platform;
using Tussle.Engine.Scene;
using Tussle.Engine.Services;

namespace Tussle.Data.Tests.Platform;

public sealed class DeviceIdentityTests : DataTest
{
    private const string Kept = "0123456789abcdef0123456789abcdef";
    private const string Other = "fedcba9876543210fedcba9876543210";

    public DeviceIdentityTests()
    {
        // Discards notes left from before, so that those read later belong to this test's own
        // load.
        DamagedFiles.TakeNotes();
    }

    private static string FilePath => Utility.PersistentDataPath + "/DeviceId.txt";

    /// <summary>
    /// A sound file wins over the settings, a usable settings copy replaces a bad file, and with
    /// neither a new id is made. A null expected id means that any new one will do.
    /// </summary>
    [Theory]
    [InlineData("empty", Kept, Kept, null)]
    [InlineData("cut short", Kept, Kept, null)]
    [InlineData("random bytes", Kept, Kept, null)]
    [InlineData("folder", Kept, Kept, null)]
    [InlineData("sound", null, Kept, null)]
    [InlineData("sound", Other, Kept, "DataFile_DeviceId_Other")]
    [InlineData("random bytes", null, null, "DataFile_DeviceId_Lost")]
    [InlineData("empty", "not an id", null, "DataFile_DeviceId_Lost")]
    public void EitherCopyMendsTheOther(string file, string? inSettings, string? expected, string? note)
    {
        Damage(file);
        if (inSettings is not null)
        {
            SettingsStore.SetString(DeviceIdentity.SettingsKey, inSettings);
            SettingsStore.Save();
            EngineLoop.Reset();
        }

        string id = DeviceIdentity.Load();

        Assert.Equal(expected ?? id, id);
        Assert.Equal(id, Utility.DeviceUniqueId);
        Assert.Equal((id, id), (File.ReadAllText(FilePath), SettingsStore.GetString(DeviceIdentity.SettingsKey)));
        // A repair from the settings is silent. SingleOrDefault also throws if one load leaves
        // more than one note.
        Assert.Equal(note, DamagedFiles.TakeNotes().SingleOrDefault()?.TextKey);
        // Path.Exists finds folders as well as files, which the "folder" case needs.
        Assert.Equal(file != "sound", Path.Exists(FilePath + ".damaged"));
        Assert.Equal(inSettings == Other ? Other : null, Utility.SafeReadAllText(FilePath + ".other"));
        // A newly made id also names the file as its source; only a repair from the settings names
        // the settings.
        Assert.Equal(id == Kept && file != "sound" ? "Settings.json" : "DeviceId.txt", DeviceIdentity.Source);
    }

    [Fact]
    public void AFirstStartMakesOneIdAndKeepsItTwice()
    {
        string id = DeviceIdentity.Load();
        // Resetting the loop and blanking the id imitate a second start, so Load must find the id
        // in a stored copy.
        EngineLoop.Reset();
        Utility.DeviceUniqueId = "";

        Assert.Equal(id, DeviceIdentity.Load());
        Assert.Equal(32, id.Length);
        Assert.Empty(DamagedFiles.TakeNotes());
    }

    private static void Damage(string damage)
    {
        Directory.CreateDirectory(Utility.PersistentDataPath);
        switch (damage)
        {
            case "empty":
                File.WriteAllText(FilePath, "");
                break;
            case "cut short":
                File.WriteAllText(FilePath, Kept[..11]);
                break;
            case "random bytes":
                File.WriteAllBytes(FilePath, [0x9C, 0x00, 0xE2, 0x13, 0xFF, 0x41]);
                break;
            case "folder":
                Directory.CreateDirectory(FilePath);
                break;
            default:
                File.WriteAllText(FilePath, Kept);
                break;
        }
    }
}
