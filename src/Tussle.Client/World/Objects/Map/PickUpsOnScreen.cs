using Tussle.Battle.Maps;
using Tussle.Battle.Modes;

namespace Tussle.Client.World;

/// <summary>
/// Where the things that a hero may pick up lie on the screen: heal packs, boots, orbs and the like, skills on the ground, and
/// gems, hens, flags and the rugby ball lying free; and the football and the carts that a mode is played with, which a hero
/// runs to as to a pick-up; and the weather's lightning warnings and tornadoes, which a hero runs from. The pieces of the battle
/// screen over the field that give way to a hero's body give way to them too, so that what lies under the move stick, the skill
/// buttons or the bag is not hidden: a lightning's warning lay unseen under the clip's count for the second before it struck.
/// </summary>
public static class PickUpsOnScreen
{
    private static readonly List<SpriteRenderer> Drawings = [];

    /// <summary>Adds where each pick-up that the camera draws lies, in pixels from the screen's lower left.</summary>
    public static void Fill(Camera camera, List<Rect> places)
    {
        if (GameStuff.GameContext?.EntityMgr.EntityList is not { } entities)
        {
            return;
        }

        foreach (Entity entity in entities)
        {
            if (LiesToBePickedUp(entity) && entity.Performer is EntityPerformerCtrl view && TryGetDrawn(view.RootNode, out Rect drawn))
            {
                Vector2 corner = camera.WorldToScreenPoint(new Vector3(drawn.Min, 0)).ToVector2();
                Vector2 opposite = camera.WorldToScreenPoint(new Vector3(drawn.Max, 0)).ToVector2();
                places.Add(Rect.FromMinMax(Vector2.Min(corner, opposite), Vector2.Max(corner, opposite)));
            }
        }
    }

    private static bool LiesToBePickedUp(Entity entity) =>
        entity.GetComponent<ComItem>() is not null
        || entity.GetComponent<ComSkillItem>() is not null
        || entity.GetComponent<ComCarryItem>() is { State: CarryItemState.Default }
        || entity.GetComponent<ComFootBall>() is not null
        || entity.GetComponent<ComRugby>() is { State: not RugbyState.Holding }
        || entity.GetComponent<ComEscortObject>() is not null
        || entity.GetComponent<ComTwoWayEscortObject>() is not null
        || entity.Res.PerformerRes.ResPath?.StartsWith(WeatherFolder, StringComparison.Ordinal) == true;

    private const string WeatherFolder = "AbRes/Weather/";

    // What the drawings of the pick-up cover together; false while none shows, as for one hidden from the own camp.
    private static bool TryGetDrawn(Node root, out Rect drawn)
    {
        drawn = default;
        if (!root.IsAlive() || !root.ActiveInHierarchy || root.Layer == SceneUtility.HideLayer)
        {
            return false;
        }

        Drawings.Clear();
        root.GetComponentsInChildren(Drawings);
        bool found = false;
        foreach (SpriteRenderer drawing in Drawings)
        {
            if (drawing.Sprite is null || !drawing.IsActiveAndEnabled)
            {
                continue;
            }

            Rect place = drawing.Drawn();
            drawn = found ? Rect.FromMinMax(Vector2.Min(drawn.Min, place.Min), Vector2.Max(drawn.Max, place.Max)) : place;
            found = true;
        }

        return found;
    }
}
