using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Matching;

/// <summary>One mode on the matching wheel: a card with the mode's icon and name, which the wheel places, squeezes and fades.</summary>
public sealed class UIMatchingMoveItem : Component, ITemplateRoot
{
    /// <summary>The node that the wheel places.</summary>
    public Node Tra = null!;

    public Image Icon = null!;
    public Text Txt = null!;

    /// <summary>In degrees above the middle of the wheel.</summary>
    public float Angle;

    public Node BuildLayout()
    {
        Node card = Row(12, Icon = IconSlot("Icon", 42), Txt = Text("Name", TextSize.Heading)).On(Surface.Card).Size(340, 56);
        card.AddComponent<CanvasGroup>();
        Tra = card;
        return card.CenteredAt(Alignment.MiddleCenter);
    }

    /// <summary>Shows a mode; -1 is none.</summary>
    public void Show(int mode, string name)
    {
        Txt.Value = name;
        Icon.Sprite = mode < 0 ? null : IconSpriteManager.Get(IconSpriteType.Mode, (uint)mode);
    }

    /// <summary>Fades the card, its icon and its name together.</summary>
    public void SetAlpha(float alpha) => Tra.GetComponent<CanvasGroup>()!.Alpha = alpha;
}
