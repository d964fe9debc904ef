/*
 * Lines up role figures built from their templates, without starting a battle, so each scene adds
 * its own camera. LineUp fills a grid with the roles in their skins, from the front or from
 * behind, while HeroPoses holds clips at six moments each. Both use Place, which returns the rig
 * controller for the caller to pose or set moving.
 */
using System.Numerics;
using Tussle.Battle.Kernel;
using Tussle.Client.World;
using Tussle.Data.Roles;
using Tussle.Engine.Scene;

namespace Tussle.Tools.Gallery.Scenes;

/// <summary>Every role in both skins, and the poses of their rig.</summary>
internal static class HeroScenes
{
    private static readonly Color Meadow = Color.FromRgb(0x80CC60);

    [GalleryScene]
    private static void Heroes(GalleryStage stage) => LineUp(front: true);

    [GalleryScene]
    private static void HeroesFromBehind(GalleryStage stage) => LineUp(front: false);

    /// <summary>One clip to a row, from its start on the left to its end on the right.</summary>
    [GalleryScene]
    private static void HeroPoses(GalleryStage stage)
    {
        const int Frames = 6;
        (uint RoleId, string Clip)[] rows =
        [
            (101, "atk01_1"), (102, "atk01_1"), (112, "atk01_2"), (102, "atk01_3"), (104, "atk01_1"), (105, "atk01_1"),
            (103, "skill01"), (101, "skill02"), (107, "skill03"), (109, "idle_show"), (104, "born"), (112, "dead"),
        ];

        GalleryStage.AddCamera(viewHeight: 13, Meadow);
        foreach (var (row, (roleId, clip)) in rows.Index())
        {
            for (var frame = 0; frame < Frames; frame++)
            {
                // Six clips fill a block, and row / 6 is an integer division that moves the next
                // six 11.4 to the right: row 7, frame 0 stands at x 0.8, y 2.45.
                var hero = Place(roleId, skin: 0, (row / 6 * 11.4f) - 10.6f + (frame * 1.85f), 4.5f - (row % 6 * 2.05f));
                hero.PlayMainAnim(clip, AnimMode.Clamp);
                // Samples the middle of each sixth, from 1/12 to 11/12 of the clip, so neither its
                // first nor its last instant is shown.
                hero.RigAnim!.Advance(hero.GetAnim(AnimLayer.Main)!.Duration * (frame + 0.5f) / Frames);
                // Holds the pose, which further updates would otherwise carry on from the sampled
                // moment.
                hero.RigAnim.IsUpdating = false;
            }
        }
    }

    private static void LineUp(bool front)
    {
        GalleryStage.AddCamera(viewHeight: 6.4f, Meadow);
        foreach (var (index, roleId) in RoleData.RoleIdList.Index())
        {
            for (var skin = 0; skin < HeroTemplates.SkinCount; skin++)
            {
                // The skins of one role take neighbouring cells; cell 7 is row 1, column 1, at x
                // -2.85, y -0.85.
                var (row, column) = Math.DivRem((index * HeroTemplates.SkinCount) + skin, 6);
                var hero = Place(roleId, skin, (column * 1.85f) - 4.7f, 1.2f - (row * 2.05f));
                hero.Front = front;
                hero.IsMoving = !front;
                hero.MoveSpeed = hero.DefaultSpeed;
            }
        }
    }

    private static CharacterSkeletonCtrl Place(uint roleId, int skin, float x, float y)
    {
        var figure = Templates.Build(HeroTemplates.FigureKey(roleId, skin));
        figure.LocalPosition = new Vector3(x, y, 0);
        figure.SetParent(null);
        return figure.GetComponent<CharacterSkeletonCtrl>()!;
    }
}
