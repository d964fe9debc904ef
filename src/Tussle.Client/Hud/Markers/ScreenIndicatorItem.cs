namespace Tussle.Client.Hud;

/// <summary>An entity that is pointed at while off screen, and its widget once it has needed one.</summary>
public sealed class ScreenIndicatorItem
{
    /// <summary>Set by <see cref="ServeFor"/> before the item is listed; a spare item has none.</summary>
    public Entity Entity { get; private set; } = null!;

    public bool Active { get; set; }

    public UIBattleScreenIndicator? Indicator { get; set; }

    public Node? Icon { get; set; }

    public CampColorizer? Colorizer { get; set; }

    /// <summary>Makes the item an entity's, with no widget yet: a new one, or a spare that another entity gave back.</summary>
    public void ServeFor(Entity entity)
    {
        Entity = entity;
        Active = false;
        Indicator = null;
        Icon = null;
        Colorizer = null;
    }
}
