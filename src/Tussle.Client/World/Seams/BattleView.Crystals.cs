/*
 * Hangs a crystal's level icon on its entity's HUD and writes the level in it.
 */
using System.Globalization;

namespace Tussle.Client.World;

public sealed partial class BattleView
{
    public override void ShowCrystalLevel(Entity entity, IEffectView? icon, int level)
    {
        if (icon is not EffectView view)
        {
            return;
        }

        view.Node.SetParent(entity.PerformerCtrl.HudAttachIconNode);
        // Reset after the parent changes, as the placement is relative to the new parent.
        view.Node.SetLocalPlacement(Vector3.Zero, Vector3.One, Quaternion.Identity);
        view.GetComponent<CrystalAttrLvlPerformer>()?.Text.Text = level.ToString(CultureInfo.InvariantCulture);
        // Runs last, so that the new icon is counted in the layout.
        RefreshHudIcons(entity);
    }

    public override void RefreshHudIcons(Entity entity) => entity.PerformerCtrl.RefreshHudAttachIconPos();
}
