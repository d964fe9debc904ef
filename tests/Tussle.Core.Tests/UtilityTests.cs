/*
 * Checks the general helpers of `Utility`, with `ResUtility.md5file` beside them: paths and files,
 * stored device state, zlib, digests, and formatting for display. Tests that touch the disk make
 * their own `DataFolders`, while the compression tests share the read-only `Sample`. The device
 * and culture tests change static properties of `HostInfo`, so the order of their steps matters.
 */
using System.Numerics;
using System.Text;
using Tussle.Core.Buffers;

namespace Tussle.Core.Tests;

public class UtilityTests
{
    /// <summary>
    /// The digits of 0 to 2999 in a row make 10 + 180 + 2700 + 8000 = 10890 bytes, enough for the
    /// 9000 bytes read from offset 5 below.
    /// </summary>
    private static readonly byte[] Sample = Encoding.UTF8.GetBytes(string.Concat(Enumerable.Range(0, 3000)));

    [Theory]
    [InlineData("name", "name.bin")]
    [InlineData("a/b.c.txt", "a/b.c.bin")]
    [InlineData("v1.2/name", "v1.2/name.bin")]
    public void OnlyTheFileNameLosesItsSuffix(string path, string expected) =>
        Assert.Equal(expected, Utility.ReplaceSuffix(path, ".bin"));

    [Fact]
    public void SafeFileOperationsMakeFoldersAndForgiveMissingFiles()
    {
        using DataFolders folders = new();
        string file = folders.Root + "/x/y/z.txt";
        Assert.Null(Utility.SafeReadAllText(file));
        Assert.Empty(Utility.SafeReadAllLines(file));
        // "/" is a folder, so the write fails, and the failure must come back as false instead of
        // an exception.
        Assert.False(Utility.SafeWriteAllBytes("/", [1]));

        Assert.True(Utility.SafeWriteAllLines(file, ["a", "b"]));
        // The lines end in `\n` whatever the platform, including the last one.
        Assert.Equal("a\nb\n"u8.ToArray(), Utility.SafeReadAllBytes(file));

        Utility.DeleteFolder(folders.Root + "/x");
        // Deleting a file that is already gone counts as success and must not bring its folder
        // back.
        Assert.True(Utility.SafeDeleteFile(file));
        Assert.False(Directory.Exists(folders.Root + "/x"));
    }

    [Fact]
    public void TheFirstRunMarkAndTheDeviceIdOutliveARestart()
    {
        using DataFolders folders = new();
        string id = Utility.DeviceUniqueId;
        Assert.False(Utility.IsFirstRun);
        Utility.IsFirstRun = true;

        // Another folder yields another id, so the id depends on the data path. Going back then
        // stands for a restart: both values must be found again in the first folder.
        HostInfo.PersistentDataPath = folders.Root + "/other";
        Assert.NotEqual(id, Utility.DeviceUniqueId);

        HostInfo.PersistentDataPath = folders.Root + "/local";
        Assert.Equal((id, true), (Utility.DeviceUniqueId, Utility.IsFirstRun));

        Utility.IsFirstRun = false;
        // The mark is kept as the file Version.txt, so clearing it means removing the file.
        Assert.False(File.Exists(folders.Root + "/local/Version.txt"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(9000)]
    public void CompressedDataComesBack(int length)
    {
        byte[] packed = new byte[8192];
        byte[] unpacked = new byte[length];
        int count = Utility.ZlibCompress(Sample, 5, length, packed);

        // 0x78 0x9C is the usual zlib header for a 32 KB window at the default level; it is
        // present even when there is no data to compress.
        Assert.Equal([0x78, 0x9C], packed[..2]);
        Assert.Equal(length, Utility.ZlibDecompress(packed, 0, count, unpacked));
        Assert.Equal(Sample[5..(5 + length)], unpacked);
        Assert.Equal(unpacked, Utility.ZlibDecompress(packed, 0, count));
    }

    /// <summary>
    /// The sample inflates to 10890 bytes, so the first two start lengths force the buffer to grow
    /// and 20000 does not.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(4096)]
    [InlineData(20000)]
    public void InflatingGrowsItsPooledBufferUpToTheLimit(int startLength)
    {
        byte[] packed = Utility.ZlibCompress(Sample, 0, Sample.Length);
        using ByteBuffer output = new(startLength);

        Assert.Equal(Sample.Length, Utility.ZlibDecompress(packed, 0, packed.Length, output, Sample.Length));
        Assert.Equal(Sample, output.Buffer[..Sample.Length]);
        // The limit is inclusive: exactly the sample's length passes above, and one byte less must
        // throw.
        Assert.Throws<InvalidDataException>(() => Utility.ZlibDecompress(packed, 0, packed.Length, output, Sample.Length - 1));
        Assert.Throws<InvalidDataException>(() => Utility.ZlibDecompress(packed, 0, packed.Length / 2, output, Sample.Length));
    }

    [Fact]
    public void DamagedOrOversizedCompressedDataFails()
    {
        byte[] packed = Utility.ZlibCompress(Sample, 0, Sample.Length);
        // Only the last byte of the closing Adler-32 checksum is inverted, so the data still
        // inflates and the checksum alone reveals the damage.
        byte[] badChecksum = [.. packed[..^1], (byte)~packed[^1]];

        Assert.Throws<InvalidDataException>(() => Utility.ZlibCompress(Sample, 0, Sample.Length, new byte[16]));
        Assert.Throws<InvalidDataException>(() => Utility.ZlibDecompress(packed, 0, packed.Length, new byte[Sample.Length - 1]));
        // Dropping two bytes cuts into the four-byte checksum, not into the compressed data.
        Assert.Throws<InvalidDataException>(() => Utility.ZlibDecompress(packed, 0, packed.Length - 2));
        Assert.Throws<InvalidDataException>(() => Utility.ZlibDecompress(packed, 0, packed.Length / 2, new byte[Sample.Length]));
        Assert.Throws<InvalidDataException>(() => Utility.ZlibDecompress(badChecksum, 0, packed.Length));
    }

    [Fact]
    public void DigestsHaveTheCaseThatTheirReadersExpect()
    {
        using DataFolders folders = new();
        File.WriteAllText(folders.Root + "/file", "abc");

        Assert.Equal("900150983CD24FB0D6963F7D28E17F72", Utility.GetMd5("abc"));
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", ResUtility.md5file(folders.Root + "/file"));
        // `Assert.Throws` demands exactly `IOException`, so the more specific
        // `FileNotFoundException` must not get through unwrapped.
        Assert.StartsWith("md5file() fail, error:", Assert.Throws<IOException>(() => ResUtility.md5file("missing")).Message);
    }

    /// <summary>
    /// A sign and a percent sign belong to the number and are coloured with it, while the full stop
    /// after "a" is not. The colour is passed without its `#`.
    /// </summary>
    [Theory]
    [InlineData("Atk+15%", "Atk<color=#0F0>+15%</color>")]
    [InlineData("a. 12.5% b", "a. <color=#0F0>12.5%</color> b")]
    [InlineData(null, "")]
    public void NumbersAreColoured(string? text, string expected) => Assert.Equal(expected, Utility.NumSetColor(text, "0F0"));

    /// <summary>
    /// A self-closing link has no label of its own, so its address serves as the label. A link that
    /// is never closed is left in the text, with both results empty.
    /// </summary>
    [Theory]
    [InlineData("""<a href="u">1</a> or <a href="v">2</a>!""", "v", "2", """<a href="u">1</a> or !""")]
    [InlineData("""see <a href="u"/>.""", "u", "u", "see .")]
    [InlineData("""<a href="u">open""", "", "", """<a href="u">open""")]
    [InlineData("plain \"text\"/>", "", "", "plain \"text\"/>")]
    public void TheLastLinkIsTakenOut(string text, string expectedUrl, string expectedLabel, string expectedRest)
    {
        string rest = Utility.GetUrl(text, out string url, out string label, remove: true);
        Assert.Equal((expectedUrl, expectedLabel, expectedRest), (url, label, rest));
    }

    [Fact]
    public void ValuesAreFormattedForDisplay()
    {
        Assert.Equal(["", "IV", "MCMXCIV"], new[] { 0, 4, 1994 }.Select(Utility.ToRoman));
        // The second number runs from 1 to 100 and then starts over: 100 is still (0, 100), 101 is
        // (1, 1) and 200 is (1, 100).
        Assert.Equal([(0, 100), (1, 1), (1, 100)], new[] { 100, 101, 200 }.Select(Utility.GetDengJieLv));
        Assert.Equal("0123…", Utility.GetShortString("0123456789", 5));
        // Components are clamped to 0..1 and packed with X in the highest byte: 2 gives FF, -1
        // gives 00, 0.5 gives 127.5 cut to 7F, and 1 gives FF.
        Assert.Equal(0xFF007FFFu, Utility.ToUint32(new Vector4(2, -1, 0.5f, 1)));
        // Arguments alternate between key and value. The float is written as a quoted string, and
        // the last key, "z", has no value and is left out.
        Assert.Equal("""{"a":1,"2":"x","f":"1.5","t":true}""", Utility.KeyValueToJson("a", 1, 2, "x", "f", 1.5f, "t", true, "z"));
    }

    [Fact]
    public void DatesAreReadStrictlyAndShownInThePlayersCulture()
    {
        DateTime date = Utility.ToDate("2020-2-28 10:00:00");
        Assert.False(Utility.TryParseDate("2020-2-30 10:00:00", out _));
        Assert.False(Utility.TryParseDate("2020-2-28  10:00:00", out _));
        Assert.Equal("Friday, February 28, 2020", date.ToString("D", Utility.CurrentCulture));

        HostInfo.Language = SystemLanguage.ChineseSimplified;
        string chinese = $"{date.ToString("D", Utility.CurrentCulture)} {date.ToString("dddd", Utility.CurrentCulture)}";
        // English is restored before the assertion, because `HostInfo` is static and a failing
        // assertion would leave Chinese set for later tests.
        HostInfo.Language = SystemLanguage.English;
        Assert.Equal("2020年2月28日 星期五", chinese);
    }
}
