using System.Numerics;
using Tussle.Battle.Entities;
using Tussle.Battle.Kernel;
using Tussle.Client.World;
using Tussle.Core.Numerics;
using Tussle.Data.Roles;

namespace Tussle.Tools.Gallery.Scenes;

/// <summary>Every role in every skin, reloading under its health bar and then attacking, so that a tall hat can be seen keeping clear of the bars.</summary>
internal static class HatScenes
{
    private const int PerRow = 6;

    [GalleryScene]
    private static void SkinsUnderTheirBars(GalleryStage stage)
    {
        GameContext context = BattleScenes.Start(GameMode.Kill);
        Vector2d middle = context.Map.Size / 2;
        BattleCamera.Instance!.AddLockTarget(new RoleScenes.CloseUp(middle.ToVector2(), size: 5));

        List<Entity> heroes = [];
        foreach (uint roleId in RoleData.RoleIdList)
        {
            foreach (uint skinId in BattleHost.Tables.GetSkinIndexes(roleId))
            {
                var (row, column) = Math.DivRem(heroes.Count, PerRow);
                Vector2d pos = middle + new Vector2d((column * 1.5f) - 3.8f, 2.2f - (row * 2.2f));
                heroes.Add(context.EntityMgr.CreateEntity(
                    new EntityCreateInfo { ResId = roleId, SkinId = skinId, CampId = GameStuff.HostCamp, Pos = pos })!);
            }
        }

        // Still in the count-down, so that they stand where they were put.
        GalleryStage.Run(seconds: 0.5f);
        BattleScenes.FireARoundAndReload(heroes);
        GalleryStage.Run(seconds: 0.2f);
        stage.Shoot();

        foreach (Entity hero in heroes)
        {
            hero.WeaponCtrl!.IsPressed = true;
        }

        for (int shot = 1; shot <= 4; shot++)
        {
            GalleryStage.Run(seconds: 0.06f);
            stage.Shoot($"Attacking{shot}");
        }
    }
}
