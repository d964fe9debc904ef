/*
 * Plays the game's start while a newer application version is announced, and checks the boxes
 * shown, whether the game quits and what is saved. The constructor announces version 2.0.0 as
 * optional; a test adjusts that or the served pages before StartGame, then answers the boxes in
 * turn. Publish serves a package with its matching checksum, and the tests that set a page
 * themselves break that match or the transfer.
 */
using System.Security.Cryptography;
using Tussle.Engine.Services;

namespace Tussle.Client.Tests.Login;

public sealed class ApplicationUpdateTests : UpdateTest
{
    private const string Package = "/apks/2.0.0/kv.apk";
    private const string Checksum = "/apks/2.0.0/kvmd5.txt";

    private readonly List<Uri> _opened = [];

    public ApplicationUpdateTests()
    {
        AnnouncedApplication = new() { UpgradeType = VERSIONUPGRADETYPE.Optional, NewApkVersion = "2.0.0", ApkCdnUrl = Web.Address };
        // Addresses land in the list instead of a browser, and true reports each as opened.
        Application.UrlOpener = address =>
        {
            _opened.Add(address);
            return true;
        };
    }

    private static string SavedPackage => Utility.PersistentDataPath + "/apks/qztmp.apk";

    /// <summary>
    /// The sizes sit at the unit limits: 1023 is still shown in bytes, 1024 becomes 1.00kb, and
    /// 1024 * 1024 = 1,048,576 becomes 1.00M.
    /// </summary>
    [Theory]
    [InlineData(VERSIONUPGRADETYPE.Optional, 1023, "CV_APKOption_Msg", "1023B")]
    [InlineData(VERSIONUPGRADETYPE.Optional, 1024, "CV_APKOption_Msg", "1.00kb")]
    [InlineData(VERSIONUPGRADETYPE.Force, 1_048_576, "CV_APKForce_Msg", "1.00M")]
    public void RefusingTheOfferEndsTheGameOnlyWhenItIsForced(VERSIONUPGRADETYPE type, int size, string key, string sizeText)
    {
        AnnouncedApplication!.UpgradeType = type;
        Publish(new byte[size]);
        StartGame();
        AwaitBox(Words(key, sizeText));

        Answer(yes: false);

        Assert.Equal(type == VERSIONUPGRADETYPE.Force, Application.IsQuitRequested);
        if (type == VERSIONUPGRADETYPE.Optional)
        {
            AwaitUpdateAndLogin();
        }
    }

    [Theory]
    [InlineData("https://tussle.example/download", 1)]
    [InlineData("file:///etc/passwd", 0)]
    public void WithoutAPackageTheWebPageIsOpened_ButNothingElse(string page, int openings)
    {
        AnnouncedApplication!.UpgradeAddress = page;
        StartGame();
        AwaitBox(Words("CV_Option_Msg"));

        Answer(yes: true);

        // The game quits in both rows, so the count alone tells that the file address was not
        // opened.
        Assert.Equal(openings, _opened.Count);
        Assert.True(Application.IsQuitRequested);
    }

    [Fact]
    public void APackageIsRetriedAndChecked_ButNeverOpened()
    {
        byte[] bytes = [1, 2, 3];
        Publish(bytes);
        StartGame();
        AwaitBox(Words("CV_APKOption_Msg", "3B"));

        Web.Pages.TryRemove(Package, out _);
        Answer(yes: true);
        StepUntilDone(() => Toast == "Error Code:404");

        // Three bytes again, so the checksum and not the length tells them from the published
        // ones. No box is answered here: the retry after the 404 comes by itself.
        Web.Pages[Package] = new([9, 9, 9]);
        AwaitBox(Words("CV_APKCheck_Failed_Msg"));

        Publish(bytes);
        Answer(yes: true);
        AwaitBox(Words("CV_APKOption_Msg", "3B"));
        Answer(yes: true);
        AwaitBox(Words("CV_APKSaved_Msg", SavedPackage));
        Assert.Equal(bytes, File.ReadAllBytes(SavedPackage));

        Answer(yes: true);
        AwaitUpdateAndLogin();
        Assert.Empty(_opened);
    }

    [Fact]
    public void APackageCutShortIsFetchedAgainFiveSecondsLater()
    {
        byte[] bytes = [1, 2, 3, 4];
        Publish(bytes);
        StartGame();
        AwaitBox(Words("CV_APKOption_Msg", "4B"));

        Web.Pages[Package] = new(bytes[..2], MissingBytes: 2);
        Answer(yes: true);
        StepUntilDone(() => Web.VisitsTo(Package) == 2 && Toast is not null);
        Assert.DoesNotContain("Error Code", Toast);
        // Four seconds stay short of the five-second wait, so the count must still be 2. The whole
        // package published next is what the third visit finds, with no answer given.
        Run(4);
        Assert.Equal(2, Web.VisitsTo(Package));

        Publish(bytes);
        AwaitBox(Words("CV_APKSaved_Msg", SavedPackage));
        Assert.Equal(3, Web.VisitsTo(Package));
        Assert.Equal(bytes, File.ReadAllBytes(SavedPackage));
    }

    private void Publish(byte[] bytes)
    {
        Web.Pages[Package] = new(bytes);
        Web.Serve(Checksum, Convert.ToHexStringLower(MD5.HashData(bytes)));
    }
}
