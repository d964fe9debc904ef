namespace Tussle.Client.World;

/// <summary>The way from an entity to its view.</summary>
public static class EntityViewExtensions
{
    extension(Entity entity)
    {
        /// <summary>Every entity of a battle that a <see cref="GameWorld"/> hosts has one.</summary>
        public EntityPerformerCtrl PerformerCtrl => (EntityPerformerCtrl)entity.Performer;
    }
}
