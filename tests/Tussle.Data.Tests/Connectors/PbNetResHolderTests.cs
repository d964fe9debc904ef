/*
 * Checks a holder that keeps a server record in memory and in a cache file, and decides from an
 * announced MD5 version whether the record must be requested. The constructor fills the cache
 * through a second holder of the same name, so `_holder` starts empty beside a valid file.
 */
using Google.Protobuf;

namespace Tussle.Data.Tests.Connectors;

public sealed class PbNetResHolderTests : EngineTest
{
    private static readonly CSDTNotice Record = new() { Id = 3, Title = "Summer" };
    /// <summary>
    /// The version is the MD5 of the serialized record in lower case; the case matters when
    /// versions are compared.
    /// </summary>
    private static readonly string Version = Utility.GetMd5(Record.ToByteArray()).ToLowerInvariant();

    private readonly PbNetResHolder<CSDTNotice> _holder = new("actg_3");
    private int _updates;

    public PbNetResHolderTests()
    {
        new PbNetResHolder<CSDTNotice>("actg_3").SetData(Record, Version);
        _holder.UpdateCallback += () => _updates++;
    }

    [Fact]
    public void TheFirstAnnouncedVersionIsTakenFromTheCache()
    {
        // Null is no announcement, so the next version still counts as the first. Repeating it
        // changes nothing, hence one update.
        _holder.SetMd5(null);
        _holder.SetMd5(Version);
        _holder.SetMd5(Version);

        Assert.Equal((Record, false, 1), (_holder.Data, _holder.NeedUpdate, _updates));
        Assert.Equal(Record.ToByteArray(), File.ReadAllBytes(Utility.PersistentDataPath + "/Pb/actg_3.dat"));
    }

    [Fact]
    public void AVersionInUpperCaseOrALaterOneMustBeRequested()
    {
        _holder.SetMd5(Version.ToUpperInvariant());
        // This version matches the file, but it is no longer the first announced, so the cache is
        // not consulted.
        _holder.SetMd5(Version);

        Assert.Equal((null, true, 0), (_holder.Data, _holder.NeedUpdate, _updates));
    }

    [Fact]
    public void TheClientsOwnRecordIgnoresAnnouncements()
    {
        _holder.SetData(new CSDTNotice { Id = 9 });
        _holder.SetMd5(Version);

        Assert.Equal((9u, false, 1), (_holder.Data!.Id, _holder.NeedUpdate, _updates));
    }

    [Fact]
    public void ARecordThatCannotBeCachedIsStillSet()
    {
        File.Delete(_holder.FilePath);
        // A folder in the file's place makes the write fail, which must not keep the record from
        // being set.
        Directory.CreateDirectory(_holder.FilePath);
        _holder.SetData(Record, Version);

        Assert.Equal((Record, false, 1), (_holder.Data, _holder.NeedUpdate, _updates));
    }
}
