using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Hud;

/// <summary>The pointer at the screen's edge that stands for an entity beyond it.</summary>
[ResourceConfig("UI/Battle/UIBattleScreenIndicator")]
public sealed class UIBattleScreenIndicator : PrefabInstance<UIBattleScreenIndicator>, ITemplateRoot
{
    public Node RotNode = null!;
    public Image Border = null!;

    /// <summary>The pulsing glow of the big display.</summary>
    public Image Ps = null!;

    public Node BuildLayout() =>
        Anchor("Indicator",
            Ps = Glow(72, Color.White).At(Alignment.MiddleCenter).Pulsing(),
            RotNode = Anchor("Turn", Border = Picture("Hud/Bars/Pointer").At(Alignment.MiddleCenter))).Ghostly();
}
