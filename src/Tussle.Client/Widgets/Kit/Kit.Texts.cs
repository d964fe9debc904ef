using System.Globalization;

namespace Tussle.Client.Widgets;

public static partial class Kit
{
    private const float OutlinePerTypeSize = 0.11f;

    /// <summary>One line with the text of a key. It shrinks, and in the end is cut short, to fit the room it gets.</summary>
    public static Text Label(string key, int size = TextSize.Body) => Text(key, size).Keyed(key);

    /// <summary>One line that code fills.</summary>
    public static Text Text(string name, int size = TextSize.Body, string value = "")
    {
        Text text = Leaf(name, new Text
        {
            Value = value,
            FontSize = size,
            Wrap = false,
            BestFit = true,
            MinFontSize = Math.Min(size, TextSize.Tiny),
            Overflow = TextOverflow.Ellipsis,
        });
        text.Attach(new OutlineEx { EffectColor = Palette.Ink, Width = size * OutlinePerTypeSize });
        return text.FitContent();
    }

    /// <summary>One line for what a player wrote, such as a name: tags in it are shown, not obeyed.</summary>
    public static Text PlayerText(string name, int size = TextSize.Body)
    {
        Text text = Text(name, size);
        text.RichText = false;
        return text;
    }

    /// <summary>Wrapping text, as wide as there is room and as high as it needs. <c>Keyed</c> gives it a fixed text.</summary>
    public static Text Paragraph(string name, int size = TextSize.Body)
    {
        Text text = Text(name, size);
        text.Wrap = true;
        return text.Grow();
    }

    /// <summary>A small, muted label: a caption or a note.</summary>
    public static Text Hint(string key) => Label(key, TextSize.Small).Colored(Palette.Muted);

    /// <summary>The gold title of a section, with a line after it.</summary>
    public static Node Heading(string key) => Row(Label(key).Colored(Palette.Gold), Divider()).Named("Heading");

    /// <summary>A caption on the left and a figure on the right.</summary>
    public static UIKeyValue KeyValue(string name, string? key = null)
    {
        Text caption = Text("Key", TextSize.Small).Keyed(key).Colored(Palette.Muted).Left();
        Text value = Text("Value");
        return Row(caption, value).Named(name).Attach(new UIKeyValue { Key = caption, Value = value });
    }

    /// <summary>A picture and a sentence for a list that has nothing to show.</summary>
    public static Node EmptyNote(string key, string icon = "Empty") =>
        Column(Icon(icon, 72).Faded(0.8f), Paragraph("Text").Keyed(key).Colored(Palette.Muted)).Named("Empty").Pad(Space.Medium);

    /// <summary>Shows the text of a key, in whichever language is chosen, until code writes another.</summary>
    public static Text Keyed(this Text text, string? key)
    {
        if (key is not null)
        {
            text.Node.GetOrAddComponent<KeyedText>().Show(key);
        }

        return text;
    }

    /// <summary>Starts at the left edge, and takes the spare room of its line.</summary>
    public static Text Left(this Text text) => text.Align(text.Wrap ? Alignment.UpperLeft : Alignment.MiddleLeft).Widen();

    public static Text Right(this Text text) => text.Align(text.Wrap ? Alignment.UpperRight : Alignment.MiddleRight).Widen();

    /// <summary>A whole number with its thousands set apart.</summary>
    public static string Figure(long number) => number.ToString("N0", CultureInfo.InvariantCulture);
}
