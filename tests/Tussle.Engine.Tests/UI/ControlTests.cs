/*
 * Drives buttons, toggles, sliders and dropdowns with simulated pointer input and checks what they
 * show and report. Each test builds its controls under Root, acts through Driver by node path or
 * pixel, then compares state with the list of events heard. The dropdown tests share ListTemplate,
 * which builds the hidden list that an opened dropdown shows.
 */
using System.Numerics;
using Tussle.Engine.Scene;
using Tussle.Engine.UI;

namespace Tussle.Engine.Tests.UI;

public sealed class ControlTests : UITest
{
    [Fact]
    public void AButtonShowsItsStateAndACloneActsOnItself()
    {
        Node original = Box(Root, "Original", x: 200);
        // The listener belongs to the original node. After cloning it must point at the clone, or
        // the last click would destroy the wrong button.
        original.AddComponent(new Button { TargetGraphic = original.GetComponent<Image>() }).OnClick.AddListener(original.Destroy);
        Button button = original.GetComponent<Button>()!.Clone(Root);
        // The clone starts where the original is, 200 to the right, so it is moved away to be hit
        // on its own.
        button.RectTransform.AnchoredPosition = Vector2.Zero;

        Driver.Hover(button.Node);
        Assert.Equal(ControlTints.Default.Hovered, button.Node.GetComponent<Image>()!.Tint);

        button.Interactable = false;
        Driver.Click(button.Node);
        Assert.True(button.IsAlive());

        button.Interactable = true;
        Driver.Click(button.Node);
        Assert.Equal((false, true), (button.IsAlive(), original.IsAlive()));
    }

    [Fact]
    public void AGroupKeepsOneToggleOnAndOnlyChangesAreHeard()
    {
        List<string> heard = [];
        Toggle first = Box(Root, "A").AddComponent(new Toggle { Group = Root.AddComponent<ToggleGroup>(), IsOn = true });
        Toggle second = first.Clone(Root);
        // The clone copies the on state of the first toggle. It is switched off silently, and
        // listeners are added only afterwards, so none of this set-up is heard.
        second.SetIsOnWithoutNotify(false);
        second.RectTransform.AnchoredPosition = new Vector2(200, 0);
        first.OnValueChanged.AddListener(isOn => heard.Add($"first {isOn}"));
        second.OnValueChanged.AddListener(isOn => heard.Add($"second {isOn}"));

        // Already on, so this is not heard.
        first.IsOn = true;
        // Switching second on turns first off, and that is heard before second's own change.
        Driver.Click(second.Node);
        Driver.Click(second.Node);
        first.IsOn = true;

        Assert.Equal(["first False", "second True", "second False", "first True"], heard);
    }

    [Fact]
    public void ASliderFollowsThePointerWithinItsRange()
    {
        Node track = Box(Root, "Slider", 200, 20);
        RectTransform fill = Box(track, "Fill").RectTransform.Stretch();
        Slider slider = track.AddComponent(new Slider { FillRect = fill, MaxValue = 10, WholeNumbers = true });

        // 38 left of the centre is 62 along a track of 200: 62 / 200 * 10 = 3.1, rounded to 3. The
        // fill follows the rounded value, 3 / 10 * 200 = 60.
        Driver.ClickAt(Pixel(-38, 0));
        Assert.Equal(3, slider.Value);
        Assert.Equal(60, fill.Size.X, 0.01f);

        // The drag ends past the right end and outside the track's height; the slider still
        // follows and stops at its maximum.
        Driver.Drag("Slider", new Vector2(300, 80));
        Assert.Equal(10, slider.Value);
    }

    [Fact]
    public void ADropdownOpensAboveMasksPicksAndClosesOnAPressElsewhere()
    {
        // So low on the screen there is no room for the list below the box, and the box's own mask
        // would cut off a list drawn inside it.
        Node box = Box(Root, "Pages", 200, 40, y: -230);
        box.AddComponent<RectMask>();
        Dropdown dropdown = box.AddComponent(new Dropdown { CaptionText = Label(box, ""), Template = ListTemplate(box) });
        dropdown.SetOptions(Enumerable.Range(0, 20).Select(i => new DropdownOption($"Page {i}")));
        List<int> heard = [];
        dropdown.OnValueChanged.AddListener(heard.Add);

        Driver.Click("Pages");
        // The list's lower edge must not lie below the box's upper edge, with 0.1 allowed for
        // rounding.
        Assert.True(dropdown.List!.RectTransform.WorldRect.YMin >= box.RectTransform.WorldRect.YMax - 0.1f);

        Driver.Click("Pages/List/Content/Item15");
        Assert.Equal("Page 15", Driver.TextOf("Pages"));

        Driver.Click("Pages");
        // Rows are 40 high and the list 300, so row 15 begins 600 down. It can be reached at once
        // only if the list opens scrolled to the chosen row.
        Assert.True(Driver.CanReach("Item15"));

        Driver.ClickAt(Pixel(400, 200));
        // -1 chooses no option: it empties the caption and is reported. The press elsewhere before
        // it closed the list and reported nothing.
        dropdown.Value = -1;
        Assert.Equal([15, -1], heard);
        Assert.Equal((null, ""), (dropdown.List, Driver.TextOf("Pages")));
    }

    // A double click on the box leaves the list open: its second click falls on the cover under the list, a moment after the
    // first and at the same spot. A click there later, or elsewhere at once, or a third at once, shuts it.
    [Fact]
    public void ADoubleClickOnADropdownLeavesItsListOpen()
    {
        Node box = Box(Root, "Modes", 200, 40, y: 100);
        Dropdown dropdown = box.AddComponent(new Dropdown { CaptionText = Label(box, ""), Template = ListTemplate(box) });
        dropdown.SetOptions(Enumerable.Range(0, 5).Select(i => new DropdownOption($"Mode {i}")));
        Vector2 centre = Driver.CentreOf("Modes");

        Driver.Click("Modes");
        Driver.ClickAt(centre);
        Assert.NotNull(dropdown.List);

        // Forty frames are enough for the next click to count as a new one and not as the second
        // of a pair.
        Driver.Step(40);
        Driver.ClickAt(centre);
        Assert.Null(dropdown.List);

        Driver.Click("Modes");
        Driver.ClickAt(centre + new Vector2(300, 0));
        Assert.Null(dropdown.List);

        // Without this wait the clicks that follow could be paired with the earlier ones.
        Driver.Step(40);
        Driver.Click("Modes");
        Driver.ClickAt(centre);
        Driver.ClickAt(centre);
        Assert.Null(dropdown.List);
    }

    // A double click on a row chooses it with its first click; its second falls on the row's place, not on what the closed list
    // uncovers there. A click there a moment later, or elsewhere at once, reaches what lies there.
    [Fact]
    public void ADoubleClickOnADropdownsRowChoosesItAndPressesNothingUnderIt()
    {
        Node box = Box(Root, "Modes", 200, 40, y: 100);
        Dropdown dropdown = box.AddComponent(new Dropdown { CaptionText = Label(box, ""), Template = ListTemplate(box) });
        dropdown.SetOptions(Enumerable.Range(0, 5).Select(i => new DropdownOption($"Mode {i}")));
        List<string> pressed = [];
        // The list's top is at 80, so row 2 spans 0 to -40 and its centre is at -20, just where
        // this button lies.
        Node under = Box(Root, "Under", 200, 40, y: -20);
        under.AddComponent(new Button()).OnClick.AddListener(() => pressed.Add("under"));
        Node beside = Box(Root, "Beside", 100, 40, x: 300, y: -20);
        beside.AddComponent(new Button()).OnClick.AddListener(() => pressed.Add("beside"));

        Driver.Click("Modes");
        Vector2 row = Driver.CentreOf("Modes/List/Content/Item2");
        // Guards the set-up: if the row did not lie over the button, the second click would miss
        // it anyway and prove nothing.
        Assert.True(under.RectTransform.WorldRect.Contains(dropdown.List!.Find("Content/Item2")!.RectTransform.WorldRect.Center));
        Driver.ClickAt(row);
        Driver.ClickAt(row);
        Assert.Equal(("Mode 2", null), (Driver.TextOf("Modes"), dropdown.List));
        Assert.Empty(pressed);

        // This comes right after the list has closed, so the hold on the row's place must not
        // reach as far as this button.
        Driver.Click("Beside");
        Driver.Step(40);
        Driver.ClickAt(row);
        Assert.Equal(["beside", "under"], pressed);
    }

    /// <summary>
    /// Builds the list a dropdown opens: a scroll view of 200 by 300 placed 40 below the parent's
    /// top, with a single row named Item as the pattern for the numbered rows.
    /// </summary>
    private static RectTransform ListTemplate(Node parent)
    {
        ScrollRect list = ScrollView(parent);
        list.RectTransform.Place(Alignment.UpperCenter, new Vector2(200, 300), new Vector2(0, -40));
        // The template itself stays hidden, so it is neither seen nor hit by the pointer.
        list.Node.SetActive(false);

        Node content = list.Content!.Node;
        content.AddComponent<VerticalLayoutGroup>();
        // Makes the content as tall as its rows, which gives the scroll view its range.
        content.AddComponent(new ContentSizeFitter { FitHeight = true });
        Node row = Box(content, "Item", 200, 40);
        row.AddComponent(new DropdownItem { Label = Label(row, "") });
        return list.RectTransform;
    }
}
