/*
 * Checks that labels, node groups and pictures follow the current language, both when their
 * component is added and when the language changes later. The constructor writes one small encoded
 * table each for English and Japanese and reloads the localization from them. Each test then adds
 * a component to the shared node and switches CurrentLanguage.
 */
using System.Numerics;
using Tussle.Engine.Assets;
using Tussle.Engine.Rendering;
using Tussle.Engine.Scene;
using Tussle.Engine.Services;
using Tussle.Engine.UI;

namespace Tussle.Engine.Tests.Services;

public sealed class LocalizedWidgetTests : EngineTest
{
    private readonly Node _node;

    public LocalizedWidgetTests()
    {
        _node = SceneGraph.CreateNode("Widget");
        // An instance left over could still hold other tables, so it goes before the new ones are
        // written.
        Localization.DestroyInstance();
        InstallTable(Localization.English, "Level = Level {0}");
        InstallTable(Localization.Japanese, "Level = レベル {0}");
        Localization.Instance.ReloadLanguage();
    }

    [Fact]
    public void ALabelFollowsTheLanguageAndAnEmptyKeySkipsItsReplacements()
    {
        var text = _node.AddComponent<Text>();
        // Removing the space shows only in Japanese, where "レベル {0}" with 3 becomes "レベル3"; the
        // English text keeps its space.
        var label = _node.AddComponent(new UILocalization { Key = "Level", TagTextReplace = true, Replace = [new(" ", "")] });
        label.SetParams(3);
        Step();
        Assert.Equal("Level 3", text.Value);

        Localization.Instance.CurrentLanguage = Localization.Japanese;
        Assert.Equal("レベル3", text.Value);

        label.Key = "";
        Assert.Equal("", text.Value);
    }

    [Fact]
    public void OnlyTheNodesOfTheCurrentLanguageShow()
    {
        var both = _node.CreateChild("Both");
        var japanese = _node.CreateChild("Japanese");

        _node.AddComponent(new UINodeLocalization
        {
            LanguageNodes = [new(Localization.English, both), new(Localization.Japanese, both, japanese)],
        });

        // One node is listed under both languages, so the Japanese entry must not hide it while
        // English is current.
        Assert.Equal((true, false), (both.ActiveSelf, japanese.ActiveSelf));
    }

    [Fact]
    public void APictureFollowsTheLanguageAtItsOwnSize()
    {
        static Texture? Load(string key) => key == "LocalizationTex/Japanese/TestLogo" ? new PixelTexture(40, 20) : null;
        var image = _node.AddComponent<RawImage>();
        _node.AddComponent(new UITexLocalization { Key = "TestLogo" });
        Assert.Null(image.Texture);

        PackagedResources.AddLoader(Load);
        Localization.Instance.CurrentLanguage = Localization.Japanese;
        // The loader is there only during the switch, so the picture must have been loaded by the
        // switch itself.
        PackagedResources.RemoveLoader(Load);

        Assert.Equal(new Vector2(40, 20), _node.RectTransform.Rect.Size);
    }

    private static void InstallTable(string language, string lines)
    {
        var bytes = System.Text.Encoding.UTF8.GetBytes(lines);
        // Tables are stored XOR-encoded, so plain text here would not be read back as lines.
        ResUtility.XorEncode(bytes);
        Utility.SafeWriteAllBytes($"{ResUtility.DataPath}{language}/d2/Localization/{language}.bin", bytes);
    }
}
