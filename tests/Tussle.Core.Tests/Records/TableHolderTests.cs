/*
 * Checks the holders that read a protobuf table on first use and keep it as a list, a dictionary
 * or a whole message. A resource update or a change of language makes a held table stale; it is
 * then dropped, its owner is told through ReloadCallback, and the next use reads it again.
 * TableReadAhead does that reading in advance, in slices of time, for the holders that still
 * exist. Each test writes its own table files, and the holders are disposed before the folders
 * are.
 */
using Google.Protobuf.Collections;
using Msg;

namespace Tussle.Core.Tests.Records;

public sealed class TableHolderTests : IDisposable
{
    private const string Path = "resbin/skin.bin";

    private readonly DataFolders _folders = new();

    public void Dispose() => _folders.Dispose();

    [Fact]
    public void AnUpdateDropsTheTableBeforeItsOwnerIsTold()
    {
        _folders.Package("StreamingAssets/English/" + Path, Table(new SkinData { Id = 1 }));
        using PbResListHolder<SkinInfo, SkinData> holder = new(Path);
        uint[] seenByOwner = [];
        // The callback reads the holder itself. Were the old table dropped only after the call, it
        // would see row 1 instead of the new rows.
        holder.ReloadCallback = () => seenByOwner = [.. holder.Datas.Select(row => row.Id)];
        Assert.Same(holder.Datas, holder.Datas);

        _folders.Download("d1/" + Path, Table(new SkinData { Id = 3 }, new SkinData { Id = 2 }));
        ResUtility.NotifyResUpdate();

        // The rows keep the order of the file and are not sorted by id.
        Assert.Equal([3u, 2u], seenByOwner);
    }

    // Each language has its own table files, as its names differ. A table outlives the text table that chose its language: a
    // process may start another language's text table after it was read, or switch the one it has.
    [Fact]
    public void ATableReadInOneLanguageIsReadAgainInTheLanguageNowInUse()
    {
        _folders.Package("StreamingAssets/English/" + Path, Table(new SkinData { Id = 1, Name = "Buccaneer" }));
        _folders.Package("StreamingAssets/Japanese/" + Path, Table(new SkinData { Id = 1, Name = "海賊" }));
        using PbResListHolder<SkinInfo, SkinData> list = new(Path);
        using PbResDictHolder<SkinInfo, uint, SkinData> dict = new("id_", Path);
        using PbResHolder<SkinInfo> whole = new(Path);
        string[] seenByOwner = [];
        list.ReloadCallback = () => seenByOwner = [.. list.Datas.Select(row => row.Name)];
        Assert.Equal("Buccaneer", list.Datas[0].Name);
        Assert.Equal("Buccaneer", dict.GetData(1)?.Name);
        Assert.Equal("Buccaneer", whole.Data?.Datas[0].Name);

        Localization.Instance.SetLanguage(SystemLanguage.Japanese);
        // This use must come before the check of seenByOwner, as it makes sure the switch has been
        // noticed.
        Assert.Equal("海賊", list.Datas[0].Name);
        Assert.Equal(["海賊"], seenByOwner);
        Assert.Equal("海賊", dict.GetData(1)?.Name);
        Assert.Equal("海賊", whole.Data?.Datas[0].Name);

        Localization.DestroyInstance();
        // With the Japanese instance gone, the language in use is English again, and the tables
        // must follow.
        Assert.Equal("Buccaneer", list.Datas[0].Name);
        Assert.Equal("Buccaneer", dict.GetData(1)?.Name);
        Assert.Equal("Buccaneer", whole.Data?.Datas[0].Name);
    }

    // The read-ahead reloads a table held in another language; the owner, told of the drop, builds its lookups from the rows.
    [Fact]
    public void ATableOfAnotherLanguageReadAheadIsReadOnce_SoItsOwnerSeesTheRowsItHolds()
    {
        _folders.Package("StreamingAssets/English/" + Path, Table(new SkinData { Id = 1, Name = "Buccaneer" }));
        _folders.Package("StreamingAssets/Japanese/" + Path, Table(new SkinData { Id = 1, Name = "海賊" }));
        using PbResListHolder<SkinInfo, SkinData> holder = new(Path);
        RepeatedField<SkinData>? seenByOwner = null;
        holder.ReloadCallback = () => seenByOwner = holder.Datas;
        // Reads the English table first, so that the read-ahead has something to drop.
        _ = holder.Datas;

        Localization.Instance.SetLanguage(SystemLanguage.Japanese);
        TableReadAhead.Begin();
        TableReadAhead.ReadFor(TimeSpan.MaxValue);

        Assert.Equal("海賊", Assert.Single(holder.Datas).Name);
        // A second read after the callback would leave the owner with rows that the holder no
        // longer returns, and lookups built from them would go stale.
        Assert.Same(seenByOwner, holder.Datas);
    }

    [Fact]
    public void TheLaterOfTwoRowsWithOneKeyWins()
    {
        _folders.Download("d1/" + Path, Table(new SkinData { Id = 1, Name = "old" }, new SkinData { Id = 1, Name = "new" }));
        using PbResDictHolder<SkinInfo, uint, SkinData> holder = new("id_", Path);

        // The key is taken from the field named "id_"; a repeated key replaces the earlier row and
        // does not throw.
        Assert.Equal("new", holder.GetData(1)?.Name);
        Assert.Null(holder.GetData(2));
    }

    [Fact]
    public void AMalformedTableIsLoggedAndReadsAsMissing()
    {
        using LogCapture log = new();
        using PbResListHolder<SkinInfo, SkinData> list = new(Path);
        using PbResHolder<SkinInfo> whole = new(Path);
        // Two bytes that do not parse as a table.
        _folders.Download("d1/" + Path, [0x0A, 0x7F]);

        Assert.Empty(list.Datas);
        Assert.Contains(Path, Assert.Single(log.Errors));
        Assert.Null(whole.Data);

        _folders.Download("d1/" + Path, Table());
        // A failed read is not remembered: the repaired file is picked up without an update
        // notice. A table without rows is valid and differs from a missing one.
        Assert.NotNull(whole.Data);
    }

    [Fact]
    public void AReadAheadPassReadsTheDroppedTablesBeforeTheirFirstUse_AndLeavesOutAHolderThatIsGone()
    {
        _folders.Package("StreamingAssets/English/" + Path, Table(new SkinData { Id = 1 }));
        using PbResListHolder<SkinInfo, SkinData> list = new(Path);
        using PbResDictHolder<SkinInfo, uint, SkinData> dict = new("id_", Path);
        PbResHolder<SkinInfo> gone = new(Path);
        // A disposed holder must leave the list that the pass works through, or it would be read
        // for nobody.
        gone.Dispose();
        _ = list.Datas;
        // Drops the list that was just read; the dictionary has not been read at all, and the pass
        // must fill both.
        ResUtility.NotifyResUpdate();

        TableReadAhead.Begin();
        TableReadAhead.ReadFor(TimeSpan.MaxValue);

        Assert.True(TableReadAhead.IsDone);
        Assert.True(list.IsRead);
        Assert.True(dict.IsRead);
        Assert.False(gone.IsRead);

        // What the holders hold was read during the pass, not when it is first asked for.
        _folders.Download("d1/" + Path, Table(new SkinData { Id = 2 }));
        // The file now holds row 2, so seeing row 1 proves that this use did not read it.
        Assert.Equal([1u], list.Datas.Select(row => row.Id));
        Assert.NotNull(dict.GetData(1));
    }

    [Fact]
    public void AReadAheadWithoutTimeReadsNothing_AndTheNextCallGoesOnWhereItStopped()
    {
        _folders.Package("StreamingAssets/English/" + Path, Table(new SkinData { Id = 1 }));
        using PbResListHolder<SkinInfo, SkinData> holder = new(Path);
        TableReadAhead.Begin();

        // The time is checked before a table is read, so zero time reads none and leaves the pass
        // unfinished.
        TableReadAhead.ReadFor(TimeSpan.Zero);
        Assert.False(holder.IsRead);
        Assert.False(TableReadAhead.IsDone);

        // Begin is not called again; the pass keeps its place between calls.
        TableReadAhead.ReadFor(TimeSpan.MaxValue);
        Assert.True(holder.IsRead);
        Assert.True(TableReadAhead.IsDone);
    }

    /// <summary>
    /// Builds the bytes of a table file; without arguments it is a valid table with no rows.
    /// </summary>
    private static byte[] Table(params SkinData[] rows) => Utility.SavePbRes(new SkinInfo { Datas = { rows } });
}
