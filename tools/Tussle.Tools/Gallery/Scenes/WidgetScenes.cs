/*
 * Lays out three panels of text, image and control samples under one canvas, then plays input on
 * them for three pictures: a scrolled and selected state, a text composition in progress, and an
 * open dropdown. The sample methods only build nodes, with the help of SampleWidgets; Widgets
 * assembles them and drives them. The steps build on each other, since every picture shows what
 * the earlier input left behind.
 */
using System.Numerics;
using Tussle.Core.Numerics;
using Tussle.Engine.Input;
using Tussle.Engine.Scene;
using Tussle.Engine.UI;
using static Tussle.Tools.Gallery.Scenes.SampleWidgets;

namespace Tussle.Tools.Gallery.Scenes;

/// <summary>The engine's widgets, plainly dressed.</summary>
internal static class WidgetScenes
{
    private const string Sentence = "The quick brown fox jumps over the lazy dog and keeps running far away";

    [GalleryScene]
    private static void Widgets(GalleryStage stage)
    {
        GalleryStage.AddCamera(viewHeight: 9, Color.FromRgb(0x241D57));
        UICamera.Create().Node.SetParent(null);

        Node window = Row(Panel(TextSamples()), Panel(ImageSamples()), Panel(ControlSamples()));
        window.GetComponent<HorizontalLayoutGroup>()!.Padding = 16;
        window.AddComponent<Canvas>();
        window.AddComponent<FilterGraphicRaycaster>();
        // The window is detached last, when its whole tree, canvas and raycaster are in place.
        window.SetParent(null);

        // The driver is given the names that the sample methods assign, such as "Bag", "Name" and
        // "Hovered", so renaming a widget means changing these calls too.
        var driver = new UIDriver();
        driver.Drag("Bag", new Vector2(0, 40));
        driver.Type("Name", "A name too long for its field, selected");
        // Three presses of shift and left extend the selection back from the caret over the last
        // three characters, "ted". The picture has to be taken before the click on "Notice" moves
        // the focus away.
        Array.ForEach([KeyCode.LeftArrow, KeyCode.LeftArrow, KeyCode.LeftArrow], key => driver.PressKeys(KeyCode.LeftShift, key));
        driver.Hover("Hovered");
        stage.Shoot();

        driver.Click("Notice");
        // No field is named here, so the text goes to the one that the click has just focused.
        driver.Type(Sentence);
        InputFeed.Composition("にほん");
        // The composition is only queued in the input feed; this step lets the field take it up
        // before the picture.
        driver.Step();
        stage.Shoot("composing");

        driver.Click("Pages");
        // No sample method builds a node called "Item2"; it comes from the dropdown's "Item"
        // template once the click on "Pages" has opened the list.
        driver.Hover("Item2");
        stage.Shoot("list");
    }

    private static Node[] TextSamples() =>
    [
        Label("Plain, <color=#FFC93C>gold</color> and <size=28>large</size> words that wrap at the edge"),
        Label("中文会在任意两个字之间换行，标点不在行首。日本語も「同じ」です。"),
        Label(new Text { Value = "<color=#f00>literal</color>", RichText = false }),
        Label(new Text { Value = Sentence, Wrap = false, Overflow = TextOverflow.Ellipsis }),
        Label(new Text { Value = Sentence, FontSize = 30, BestFit = true }).Having(new LayoutElement { PreferredHeight = 40 }),
        Label(new Text { Value = "VICTORY", FontSize = 40 }, new Gradient { Color2 = Gold, Smooth = false })
            .Having(new Shadow { EffectDistance = new Vector2(0, -4) }),
        Label(new Text { Value = "Arched title", FontSize = 26 }, new UITextTransform { YCurve = Arch() }),
        Label("Left", Alignment.MiddleLeft),
        Label("Right", Alignment.MiddleRight),
    ];

    private static Node[] ImageSamples()
    {
        var grid = new GridLayoutGroup { CellSize = new(56), Spacing = new(8), ChildAlignment = Alignment.UpperCenter };
        Node bag = ScrollView("Bag", grid);
        // Forty icons make the bag worth scrolling. At Panel's preferred width of 304, paddings of
        // 12 and 8 on each side leave 264, room for four cells of 56 with gaps of 8 (248), so
        // there are ten rows, 648 high with padding. Every third icon from the first is red, 14 in
        // all.
        for (int i = 0; i < 40; i++)
        {
            bag.GetChild(0).AddChild(Icon(new Image(), i % 3 == 0 ? "RedGem" : "BlueGem"));
        }

        return
        [
            Row(
                Icon(new Image { Type = ImageType.Filled, FillMethod = FillMethod.Radial, FillAmount = 0.7f }),
                Icon(new Image { Type = ImageType.Filled, FillOrigin = FillOrigin.Bottom, FillAmount = 0.6f }),
                Icon(new Image()).Having(new Shadow { EffectDistance = new Vector2(3, -3) }),
                Icon(new Image()).Having(new UITwist { LeftTop = new Vector2(10, 0), RightTop = new Vector2(10, 0) })),
            bag.Having(new LayoutElement { FlexibleHeight = 1 }),
        ];
    }

    private static Node[] ControlSamples()
    {
        // One group instance is shared by both choices and attached to their row, which ties them
        // together so that choosing one can clear the other.
        var group = new ToggleGroup();
        return
        [
            Row(PushButton("Normal"), PushButton("Hovered"), PushButton("Off", interactable: false)),
            Row(Choice("One", group, isOn: true), Choice("Two", group, isOn: false)).Having(group),
            Bar(0.6f),
            DropDown("Pages", "First page", "Second page", "Third page"),
            Field("Name", "Your name", lines: 1),
            Field("Notice", "Write a notice", lines: 2),
        ];
    }

    /// <summary>
    /// The curve climbs from -0.2 to 0.3 at the middle and falls back to -0.2. The end slopes of 2
    /// and -2 are twice the average slope of 0.5 / 0.5 = 1, so it starts steeply and flattens
    /// towards the top, giving a round arch instead of a peak.
    /// </summary>
    private static AnimationCurve Arch() => new(new(0, -0.2f, 2, 2), new(0.5f, 0.3f), new(1, -0.2f, -2, -2));
}
