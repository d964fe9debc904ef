using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Matching;

/// <summary>One mode on the wheel. It flattens and fades toward the rim, like a label on a drum.</summary>
public sealed class UIMatchingMoveItem : Component, ITemplateRoot
{
    public const float OnceAngle = 30;

    public Image Icon = null!;
    public Text Txt = null!;

    /// <summary>In degrees above the middle of the wheel.</summary>
    public float Angle;

    private const float Height = 56;
    private const float HalfAngle = OnceAngle / 2;

    private static readonly float Radius = Height / 2 / Sine(HalfAngle);

    public Node BuildLayout()
    {
        Node row = Row(12, Icon = IconSlot("Icon", 42), Txt = Text("Name", TextSize.Heading)).On(Surface.Card).Size(340, Height);
        row.AddComponent<CanvasGroup>();
        return row.CenteredAt(Alignment.MiddleCenter);
    }

    public void Show(int mode)
    {
        Txt.Value = Localization.GetText($"GameMode_{mode}");
        Icon.Sprite = IconSpriteManager.Get(IconSpriteType.Mode, (uint)mode);
    }

    public void Place(float angle)
    {
        Angle = angle;
        float top = Radius * Sine(angle + HalfAngle);
        float bottom = Radius * Sine(angle - HalfAngle);

        // What is on the back of the drum does not show.
        float flatness = Math.Max(0, top - bottom) / Height;
        Node.RectTransform.AnchoredPosition = new Vector2(0, (top + bottom) / 2);
        Node.LocalScale = new Vector3(1, flatness, 1);
        GetComponent<CanvasGroup>()!.Alpha = flatness;
    }

    private static float Sine(float degrees) => MathF.Sin(float.DegreesToRadians(degrees));
}
