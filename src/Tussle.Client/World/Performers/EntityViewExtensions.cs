namespace Tussle.Client.World;

/// <summary>The way from an entity to its view, and where the view shows it now.</summary>
public static class EntityViewExtensions
{
    private const float DefaultPhysicsRadius = 0.5f;
    private const float UprightDegrees = 90;

    extension(Entity entity)
    {
        /// <summary>Every entity of a battle that a <see cref="GameWorld"/> hosts has one.</summary>
        public EntityPerformerCtrl PerformerCtrl => (EntityPerformerCtrl)entity.Performer;
    }

    extension(Entity? entity)
    {
        /// <summary>The scene position shown now; zero for no entity.</summary>
        public Vector3 GetCurrentDisplayPos() => entity?.PerformerCtrl.CurPos ?? Vector3.Zero;

        /// <summary>The shown position brought down to the ground under it.</summary>
        public Vector3 GetCurrentGroundPos()
        {
            if (entity is null)
            {
                return Vector3.Zero;
            }

            var performer = entity.PerformerCtrl;
            return performer.CurPos - new Vector3(0, performer.CurHeightPos, 0);
        }

        /// <summary>The body height as shown, at the entity's size now.</summary>
        public float GetDisplayHeight() => entity?.PerformerCtrl.Height ?? 0;

        /// <summary>The turn in the screen plane that makes an upright picture face the way the entity faces.</summary>
        public Quaternion GetCurrentDisplayRot()
        {
            if (entity is null)
            {
                return Quaternion.Identity;
            }

            return Rotations.AboutZ(UprightDegrees - (entity.PerformerCtrl.FrameAngleRad * FloatMath.RadToDeg));
        }

        /// <summary>The reach of the entity's main collider; an entity without one counts as half a cell wide.</summary>
        public float GetPhysicsRadius() => entity?.Physics2D is { } physics ? physics.Radius.FixToFloat() : DefaultPhysicsRadius;
    }
}
