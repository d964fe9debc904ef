namespace Tussle.Client.Widgets;

/// <summary>The sprites that an image can show, by index.</summary>
public sealed record ImageSpriteOption(Image? Image, params Sprite?[] Options);

/// <summary>The colours that a graphic can have, by index.</summary>
public sealed record GraphicColorOption(Graphic? Graphic, params Color[] Options);

/// <summary>The colours that a shadow or an outline can have, by index.</summary>
public sealed record GraphicEffectColorOption(Shadow? Effect, params Color[] Options);

/// <summary>Switches the looks of several widgets at once. One with too few options keeps its look.</summary>
public static class UIUtility
{
    public static void SetOption(int optIdx, ImageSpriteOption[] options)
    {
        foreach (ImageSpriteOption option in options)
        {
            if (optIdx < option.Options.Length)
            {
                option.Image?.Sprite = option.Options[optIdx];
            }
        }
    }

    public static void SetOption(int optIdx, GraphicColorOption[] options)
    {
        foreach (GraphicColorOption option in options)
        {
            if (optIdx < option.Options.Length)
            {
                option.Graphic?.Color = option.Options[optIdx];
            }
        }
    }

    public static void SetOption(int optIdx, GraphicEffectColorOption[] options)
    {
        foreach (GraphicEffectColorOption option in options)
        {
            if (optIdx < option.Options.Length)
            {
                option.Effect?.EffectColor = option.Options[optIdx];
            }
        }
    }

    public static void SetOutlineColor(Node? go, Color c) => go?.GetComponents<Shadow>().ForEach(effect => effect.EffectColor = c);

    public static void SetOutlineColor(Component? com, Color c) => SetOutlineColor(com?.Node, c);

    /// <summary>Enter in the field presses the button, as a click on it does while it is on.</summary>
    public static void PressesOnEnter(this InputField field, Button button) => field.OnSubmit.AddListener(_ => PressIfOn(button));

    /// <summary>
    /// Enter in a chat field sends its line as the button does, and the caret stays in the field for the next line, as long
    /// as the field still takes letters.
    /// </summary>
    public static void SendsOnEnter(this InputField field, Button send)
    {
        field.PressesOnEnter(send);
        field.OnSubmit.AddListener(_ => field.KeepTyping());
    }

    /// <summary>
    /// Gives the keyboard back to a field that Enter took it from, while the field is shown and takes letters. A field that is
    /// still focused as its line goes out is being let go by a press elsewhere in the same frame, and the keyboard goes there.
    /// </summary>
    public static void KeepTyping(this InputField field)
    {
        if (field.Interactable && field.Node.ActiveInHierarchy && !field.IsFocused)
        {
            field.Focus();
        }
    }

    /// <summary>Shows or hides every node of an array, which may have empty entries.</summary>
    public static void SetActive(this Node?[] nodes, bool active)
    {
        foreach (Node? node in nodes)
        {
            node?.SetActive(active);
        }
    }

    /// <summary>Clones a hidden sample under a parent, shows the clone and returns its counterpart of the sample.</summary>
    public static T Spawn<T>(this T sample, Node parent)
        where T : EngineObject
    {
        Node clone = sample.ToNode().Clone(parent);
        clone.SetActive(true);
        return clone as T ?? clone.GetComponent<T>()!;
    }

    /// <summary>
    /// Shows a row for each item, in order, and hides the rows beyond them. Rows are made as a list first grows, and kept for
    /// the next list.
    /// </summary>
    /// <param name="make">Makes the row at an index, shown.</param>
    /// <param name="fill">Fills a shown row with its item and index.</param>
    public static void ShowRows<TRow, TItem>(
        this List<TRow> rows, IReadOnlyList<TItem> items, Func<int, TRow> make, Action<TRow, TItem, int> fill)
        where TRow : Component
    {
        for (int i = 0; i < items.Count; i++)
        {
            if (i == rows.Count)
            {
                rows.Add(make(i));
            }

            rows[i].Node.SetActive(true);
            fill(rows[i], items[i], i);
        }

        for (int i = items.Count; i < rows.Count; i++)
        {
            rows[i].Node.SetActive(false);
        }
    }

    public static void DestroyChildrenNow(this Node parent)
    {
        while (parent.ChildCount > 0)
        {
            parent.GetChild(parent.ChildCount - 1).DestroyNow();
        }
    }

    private static void PressIfOn(Button button)
    {
        if (button.Interactable)
        {
            button.OnClick.Invoke();
        }
    }
}
