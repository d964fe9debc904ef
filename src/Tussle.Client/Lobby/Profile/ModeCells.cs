using System.Globalization;

namespace Tussle.Client.Lobby.Profile;

/// <summary>
/// The mode lines of the game and ranked pages. The template is line 0; the others are its copies under the same parent,
/// which each build throws away before it makes them again.
/// </summary>
internal static class ModeCells
{
    /// <summary>The summary lies still at the top; only the lines of all modes scroll.</summary>
    public static void SetScrolling(ScrollRect list, RectMask mask, Image maskImage, RectTransform content, bool on)
    {
        list.Enabled = on;
        mask.Enabled = on;
        maskImage.Enabled = on;
        if (!on)
        {
            content.AnchoredPosition = Vector2.Zero;
        }
    }

    public static void Build(Node template, IReadOnlyList<GameMode> modes, Sprite odd, Sprite even, Action<Node, GameMode> fill)
    {
        Node parent = template.Parent!;
        template.Name = "0";
        for (int i = parent.ChildCount - 1; i >= 0; i--)
        {
            Node child = parent.GetChild(i);
            if (child.Name != template.Name)
            {
                child.DestroyNow();
            }
        }

        for (int i = 0; i < modes.Count; i++)
        {
            GameMode mode = modes[i];
            Node cell = i == 0 ? template : template.Clone(parent);
            cell.SetActive(true);
            cell.Name = i.ToString(CultureInfo.InvariantCulture);
            if (cell.Find("i_back")?.GetComponent<Image>() is { } back)
            {
                back.Sprite = i % 2 == 1 ? odd : even;
                cell.GetComponent<UIModeCell>()?.Mode = (int)mode;
            }

            SetText(cell, "i_back/txt_mode", Localization.GetText("GameMode_" + (int)mode));
            fill(cell, mode);
        }
    }

    public static void SetText(Node cell, string path, string value)
    {
        if (cell.Find(path)?.GetComponent<Text>() is { } text)
        {
            text.Value = value;
        }
    }
}
