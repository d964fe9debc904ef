namespace Tussle.Client.Hud;

/// <summary>An entity that is pointed at while off screen, and its widget once it has needed one.</summary>
public sealed class ScreenIndicatorItem(Entity entity)
{
    public Entity Entity { get; } = entity;

    public bool Active { get; set; }

    public UIBattleScreenIndicator? Indicator { get; set; }

    public Node? Icon { get; set; }

    public CampColorizer? Colorizer { get; set; }
}
