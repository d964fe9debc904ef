/*
 * Starts the game against a loopback web server and checks which downloaded resources end up in
 * the data folder. A test first fills Web with a list and files, then starts the game and steps it
 * until it is online, offers the login again or shows a box. The announcement set in the
 * constructor is what triggers an update; a test that sets it to null starts from the packaged
 * files alone. Results are read from the stored version, the stored list and the files themselves.
 */
using System.Security.Cryptography;
using System.Text;
using Tussle.Client.Flow;
using Tussle.Client.Login;
using Tussle.Data.Tables;
using Tussle.Data.Update;
using Tussle.Engine.Services;

namespace Tussle.Client.Tests.Login;

public sealed class ResourceUpdateTests : UpdateTest
{
    /// <summary>
    /// The first folder comes from the announced Cdn address, so replacing "main" with "backup"
    /// gives the same path on the second server.
    /// </summary>
    private const string Base = "/main/1.0.0/android/2/";
    private const string Terms = "txtres/usage.bin";

    public ResourceUpdateTests()
    {
        // Both addresses lead to the same Web, so its visits count requests to either server.
        AnnouncedResources = new() { ResourceVersion = "2", Cdn = Web.Address + "/main", SlaveCdn = Web.Address + "/backup" };
    }

    private static string PackagedList => File.ReadAllText(ResUtility.LocalizelAppContentPath + "files.txt");

    private static string StoredList => File.ReadAllText(ResUtility.LocalizedDataPath + "files.txt");

    [Fact]
    public void ThePackagedListDescribesTheExtractedFiles_AndAnotherVersionCodeDiscardsThem()
    {
        AnnouncedResources = null;
        StartGame();
        AwaitOnline();
        List<ListedFile> files = ListedFile.ReadList(PackagedList.Split('\n'));
        // Distinct keeps the order of first appearance, so this also requires a line of kind 1
        // ahead of the first of kind 2.
        Assert.Equal(["1", "2"], files.Select(file => file.Kind).Distinct());
        Assert.All(files, file => Assert.Equal(file.Md5, ResUtility.md5file(file.LocalPath)));

        // No list names this file, so extracting over the old folder would leave it there; its
        // absence shows that the old data was cleared.
        string stale = ResUtility.LocalizedDataPath + "d1/stale.bin";
        File.WriteAllText(stale, "of an earlier build");
        Host.VersionCode++;
        OnlineState.Instance.ProcessLogout(false);
        AwaitOnline();
        Assert.False(File.Exists(stale));
    }

    [Theory]
    [InlineData("main")]
    [InlineData("backup")]
    public void OnlyChangedFilesAreFetched_FromTheServerThatHasTheList(string server)
    {
        string folder = Base.Replace("main", server);
        // With "main" the list served below replaces this page. With "backup" it stays, and the
        // client has to reject it as a list and ask the second server, which accounts for the one
        // error expected at the end.
        Web.Serve(Base + "files.txt.2", "<html>Down for maintenance</html>");
        string list = PackagedList + Publish(folder, "1", Terms, "New terms") + Publish(folder, "2", "Extra/a.bin", "A");
        // A line with five fields and one of kind 3 must be passed over without spoiling the rest,
        // so only the two published files are fetched.
        Web.Serve(folder + "files.txt.2", list + "1|five.bin|0|1|fields\n3|other.bin|0|1\n");

        StartGame();
        AwaitUpdateAndLogin();

        Assert.Equal(2ul, ResManager.ReadResVer());
        Assert.StartsWith(list, StoredList);
        Assert.Equal("New terms", ResUtility.ReadAssetText(Terms));
        Assert.Equal("A", ResUtility.ReadResourcesText("Extra/a"));
        Assert.Equal(2, Web.Visits.Count(visit => !visit.Path.EndsWith("files.txt.2")));
        Assert.Equal(server == "main" ? 0 : 1, TakeErrors().Count);
    }

    [Theory]
    [InlineData("../../escaped.bin")]
    [InlineData("/tmp/escaped.bin")]
    [InlineData("a\\..\\..\\escaped.bin")]
    [InlineData("C:escaped.bin")]
    public void AListWithAPathThatLeavesTheFolderIsRefusedWhole(string path)
    {
        // The good line stands first, so a single visit proves that the whole list is checked
        // before any file is fetched, and that a refused list does not send the client to the
        // backup.
        Web.Serve(Base + "files.txt.2", Publish(Base, "1", Terms, "New terms") + Publish(Base, "1", path, "Evil"));

        StartGame();
        StepUntilDone(() => OffersLogin);

        Assert.Equal(Words("GS_Res_List_Invalid"), Toast);
        Assert.Single(Web.Visits);
        AssertUnchanged();
    }

    [Fact]
    public void WithoutAListFromEitherServerTheLoginStops()
    {
        StartGame();
        StepUntilDone(() => OffersLogin);

        Assert.Contains("404", Toast);
        Assert.Equal(2, TakeErrors().Count);
        AssertUnchanged();
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(100, false)]
    public void ATamperedOrCutFileIsRetriedInRounds_UntilThePlayerDecides(int missingBytes, bool goesOn)
    {
        const string address = Base + Terms + ".2";
        Web.Serve(Base + "files.txt.2", Publish(Base, "1", Terms, "New terms"));
        LoopbackHttp.Page intact = Web.Pages[address];
        // Three wrong bytes arrive complete but fail the checksum; the other case keeps the right
        // bytes and marks 100 as missing.
        Web.Pages[address] = missingBytes > 0 ? intact with { MissingBytes = missingBytes } : new([1, 2, 3]);

        StartGame();
        AwaitBox(Words("GS_Res_Update_Exc_Des"));
        Assert.Equal(13, Web.VisitsTo(address));
        AssertUnchanged();

        // The good file must be back before the answer, because going on starts another attempt at
        // once.
        Web.Pages[address] = intact;
        Answer(goesOn);
        Assert.Equal(!goesOn, Application.IsQuitRequested);
        if (goesOn)
        {
            AwaitUpdateAndLogin();
            Assert.Equal("New terms", ResUtility.ReadAssetText(Terms));
        }
    }

    [Fact]
    public void AFileWhereTheDataFolderBelongsIsMovedAsideAndTheDataExtracted()
    {
        AnnouncedResources = null;
        // Without its closing slash the path can name a plain file, which then blocks the folder.
        string folder = ResUtility.DataPath.TrimEnd('/');
        Utility.SafeWriteAllText(folder, "a file in the folder's place");

        StartGame();
        AwaitOnline();

        Assert.Equal("a file in the folder's place", File.ReadAllText(folder + ".damaged"));
        Assert.Equal(1ul, ResManager.ReadResVer());
        Assert.Equal(PackagedList, StoredList);
    }

    private static void AssertUnchanged()
    {
        Assert.Equal(1ul, ResManager.ReadResVer());
        Assert.Equal(PackagedList, StoredList);
        Assert.Equal(Utility.ReadStreamingAssetsText("English/" + Terms), ResUtility.ReadAssetText(Terms));
        Assert.True(UILogin.HasInstance);
    }

    /// <summary>Puts a file on the download server, and gives its line of the list.</summary>
    private string Publish(string folder, string kind, string path, string text)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        // The encoding changes the array in place and comes before the hash, so the list's
        // checksum is that of the bytes as sent, not of the readable text.
        ResUtility.XorEncode(bytes);
        Web.Pages[$"{folder}{path}.2"] = new(bytes);
        return $"{kind}|{path}|{Convert.ToHexStringLower(MD5.HashData(bytes))}|0.01\n";
    }
}
