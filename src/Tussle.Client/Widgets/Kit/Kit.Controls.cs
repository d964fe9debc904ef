namespace Tussle.Client.Widgets;

public static partial class Kit
{
    private const float FieldHeight = 44;
    /// <summary>The room between a field's edge and its words.</summary>
    public const float FieldInset = 12;

    /// <summary>A box to tick, with the text of a key beside it.</summary>
    public static Toggle CheckBox(string name, string? key, Action<bool>? onChanged = null)
    {
        Image mark = Icon("Check", 32);
        return Ticked(name, key, Plate("Box", Surface.Well).Size(32).With(mark), mark, onChanged);
    }

    /// <summary>One of several round boxes; put them in a piece and call <c>OneOf</c> on that.</summary>
    public static Toggle Choice(string name, string? key, Action<bool>? onChanged = null)
    {
        Image mark = Picture(KitFolder + "RadioOn");
        return Ticked(name, key, Picture(KitFolder + "RadioOff").With(mark), mark, onChanged);
    }

    /// <summary>Lets only one of the toggles in a piece be on.</summary>
    public static ToggleGroup OneOf(this EngineObject piece)
    {
        ToggleGroup group = piece.Attach(new ToggleGroup());
        group.GetComponentsInChildren<Toggle>(includeInactive: true).ForEach(toggle => toggle.Group = group);
        return group;
    }

    /// <summary>A toggle in the shape of a sliding switch.</summary>
    public static Toggle Switch(string name, Action<bool>? onChanged = null)
    {
        Image on = SwitchFace(isOn: true);
        Image off = SwitchFace(isOn: false);
        Toggle toggle = Toggled(Group(name, [off, on]).Size(64, 32), on, onChanged);
        toggle.Attach(new ToggleModifier { Toggle = toggle, OffNodes = [off.Node] });
        return toggle;
    }

    /// <summary>The same switch as a cycling button, whose state 0 is off and 1 is on.</summary>
    public static SwitchButton OnOffButton(string name) =>
        Cycle(name, SwitchFace(isOn: false).Clickable(), SwitchFace(isOn: true).Clickable());

    /// <summary>One button for each state; a click goes on to the next.</summary>
    public static SwitchButton Cycle(string name, params Button[] states) =>
        Row(states).Named(name).Attach(new SwitchButton { Btns = states });

    /// <summary>A text field, as wide as there is room. Enter raises its <c>OnSubmit</c>.</summary>
    public static InputField Input(string name, string? placeholderKey = null, int limit = 0, int lines = 1)
    {
        Text text = FieldText("Text", lines);
        text.BestFit = false;
        text.RichText = false;
        text.Overflow = TextOverflow.Overflow;
        Text placeholder = FieldText("Placeholder", lines).Keyed(placeholderKey).Colored(Palette.Grey);

        Image box = Plate(name, Surface.Well).With(placeholder, text).Solid();
        return box.Height(FieldHeight + ((lines - 1) * 22)).Grow()
            .Attach(new InputField { TextComponent = text, Placeholder = placeholder, CharacterLimit = limit });
    }

    /// <summary>
    /// Text typed or pasted past the limit keeps its start, and the key's text, given the limit, says so: just over the
    /// field's row where asked, as a chat's field, whose window has no place for a toast near it.
    /// </summary>
    public static InputField SaysWhenCut(this InputField input, string tipKey, bool overTheField = false)
    {
        input.Attach(new InputCutTip { Input = input, TipKey = tipKey, OverTheField = overTheField });
        return input;
    }

    /// <summary>Adds a cross that empties the field.</summary>
    public static InputField Clearable(this InputField input)
    {
        Button cross = RoundButton("Clear", "Close", kind: ButtonKind.Plain, size: 28).At(Alignment.MiddleRight, -Space.Small);
        input.RoomOnRight(40).With(cross).Attach(new InputClearBtn { Input = input, Btn = cross });
        return input;
    }

    /// <summary>Keeps the words of a field, and its hint, clear of a mark that sits along its right edge.</summary>
    public static InputField RoomOnRight(this InputField input, float room)
    {
        Padding inset = new(FieldInset, room, 10, 10);
        input.TextComponent!.Fill(inset);
        input.Placeholder?.Fill(inset);
        return input;
    }

    /// <summary>
    /// A choice out of a list that code fills with <c>SetOptions</c>; with images, each option shows its picture. With
    /// <paramref name="imagesBehind"/> an option's picture lies behind its row instead, as the shade of rows that alternate.
    /// </summary>
    public static Dropdown Dropdown(string name, Action<int>? onChanged = null, bool withImages = false, bool imagesBehind = false)
    {
        Text caption = Text("Caption").Left();
        Image? captionImage = withImages ? IconSlot("Picture", 26) : null;
        ScrollRect list = ScrollList("Template", DropdownRow(withImages, imagesBehind)).On(Surface.Bubble).Hidden().OutOfLine();
        list.RectTransform.Place(Alignment.UpperCenter, new Vector2(0, 232)).SetAnchors(Vector2.Zero, Vector2.UnitX);
        list.Content!.Gap(2);

        Node face = Row(captionImage, caption, Icon("Down", 20), list).Named(name)
            .Pad(new Padding(14, 12, 0, ButtonLip)).On(Art(ButtonKind.Plain));
        Dropdown dropdown = face.Size(192, FieldHeight).Sounding(UISound.Click).Attach(new Dropdown
        {
            CaptionText = caption,
            CaptionImage = captionImage,
            Template = list.RectTransform,
            TargetGraphic = face.GetComponent<Image>(),
        });
        return dropdown.Listening(dropdown.OnValueChanged, onChanged);
    }

    /// <summary>A knob to drag along a bar, from 0 to 1 unless told otherwise.</summary>
    public static Slider Slider(string name, Action<float>? onChanged = null)
    {
        Image fill = BarFill(Palette.Blue);
        Image knob = Picture(KitFolder + "Knob");
        Node node = Group(name, [BarTrack(fill).Fill(new Padding(4, 7)), Layer("Travel", knob).Fill(new Padding(16, 0))]);
        Slider slider = node.Height(32).Grow().Solid()
            .Attach(new Slider { FillRect = fill.RectTransform, HandleRect = knob.RectTransform, TargetGraphic = knob });
        return slider.Listening(slider.OnValueChanged, onChanged);
    }

    /// <summary>
    /// Progress from 0 to 1, as wide as there is room, and with a text on it if one is given. With ends beyond the track,
    /// that share of the fill at either end lies outside it, hidden: a fill of that share shows an empty bar, and one of
    /// 1 less that share a full one.
    /// </summary>
    public static Slider Bar(string name, Color? color = null, Text? text = null, float height = 20, float endsBeyond = 0)
    {
        Image fill = BarFill(color ?? Palette.Green);
        Image track = endsBeyond > 0 ? BarTrackWithEndsBeyond(fill, endsBeyond) : BarTrack(fill);
        return track.Named(name).With(text).Height(height).Grow()
            .Attach(new Slider { FillRect = fill.RectTransform, Interactable = false });
    }

    private static Image BarTrack(Image fill) => Picture(KitFolder + "BarTrack").With(fill.Fill(2.5f));

    private static Image BarTrackWithEndsBeyond(Image fill, float endsBeyond)
    {
        Node inside = Group("Inside", [fill.Fill()]).Fill(2.5f).Clipped();
        float reach = endsBeyond / (1 - (2 * endsBeyond));
        fill.RectTransform.SetAnchors(new Vector2(-reach, 0), new Vector2(1 + reach, 1));
        return Picture(KitFolder + "BarTrack").With(inside);
    }

    private static Image BarFill(Color color)
    {
        Image fill = Picture(KitFolder + "BarFill").Named("Fill").Colored(color);
        fill.Type = ImageType.Filled;
        return fill;
    }

    private static Image SwitchFace(bool isOn) => Picture(KitFolder + (isOn ? "SwitchOn" : "SwitchOff"))
        .With(Picture(KitFolder + "Knob").At(isOn ? Alignment.MiddleRight : Alignment.MiddleLeft));

    private static Toggle Ticked(string name, string? key, Image box, Image mark, Action<bool>? onChanged) =>
        Toggled(Row(box, Text("Label").Keyed(key)).Named(name), mark, onChanged);

    private static Toggle Toggled(Node node, Image mark, Action<bool>? onChanged)
    {
        Toggle toggle = node.Solid().Attach(new Toggle { Checkmark = mark.Node }).Responsive().Sounding(UISound.Switch);
        return toggle.Listening(toggle.OnValueChanged, onChanged);
    }

    private static Text FieldText(string name, int lines)
    {
        Text text = Text(name).Align(lines > 1 ? Alignment.UpperLeft : Alignment.MiddleLeft).Fill(new Padding(FieldInset, 10));
        text.Wrap = lines > 1;
        return text;
    }

    private static DropdownItem DropdownRow(bool withImage, bool imageBehind)
    {
        Text label = Text("Label").Left();
        Image mark = Icon("Check", 22);
        Image? picture = withImage ? IconSlot("Picture", 26) : null;
        Image? shade = imageBehind ? Leaf("Shade", new Image { HideWhenEmpty = true, RaycastTarget = false }).Fill() : null;
        Node row = Row(shade, picture, label, mark).Named("Item").On(Surface.Rounded).Colored(Palette.Backdrop).Pad(new Padding(Space.Small, 0));
        return row.Height(36).Sounding(UISound.Switch).Attach(new DropdownItem
        {
            Label = label,
            Image = shade ?? picture,
            Checkmark = mark.Node,
            TargetGraphic = row.GetComponent<Image>(),
            Tints = ControlTints.Default with { Normal = Color.Clear },
        });
    }

    private static TControl Listening<TControl, T>(this TControl control, UIEvent<T> change, Action<T>? listener)
    {
        if (listener is not null)
        {
            change.AddListener(listener);
        }

        return control;
    }
}
