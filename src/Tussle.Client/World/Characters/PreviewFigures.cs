using Tussle.Data.Utilities;

namespace Tussle.Client.World;

/// <summary>
/// Portraits and animated figures for windows. Figures are measured in map cells, so a parent scaled by 64 shows a role
/// about 100 canvas units tall. The figure that <c>characterObj</c> held before is not released.
/// </summary>
public static class PreviewFigures
{
    /// <summary>
    /// How far left of a stand's middle a figure's feet go, in map cells. Roles hold their weapons in the right hand, so a
    /// figure reaches about 1.1 cells to the right of its feet and 0.8 to the left; so placed, it stands centred.
    /// </summary>
    public const float FeetLeftOfMiddle = 0.15f;

    private const string ShowSuffix = "_show";
    private const string IdleShowAnimName = "idle_show";
    private const uint SkinsPerRole = 100;

    extension(Util)
    {
        public static Node? CreateRoleObj(ref Node? characterObj, uint roleId, uint skinId, Node? parentNode, bool playIdleShow) =>
            characterObj = Create(GetModelPath(roleId) is { } path ? path + ShowSuffix : null, skinId, parentNode, playIdleShow);

        /// <summary>The battle model of any kind of entity.</summary>
        public static Node? CreateEntityObj(ref Node? characterObj, uint roleId, uint skinId, Node? parentNode, bool playIdleShow) =>
            characterObj = Create(GetModelPath(roleId), skinId, parentNode, playIdleShow);

        /// <summary>The creature that a fallen player becomes in Survival.</summary>
        public static Node? CreatePlumlingObj(ref Node? characterObj, uint skinId, Node? parentNode) =>
            Util.CreateEntityObj(
                ref characterObj, GameConfig.Instance.SurvivalMode?.GhostResId ?? 0, skinId, parentNode, playIdleShow: false);

        public static Node? CreateGraveObj(ref Node? characterObj, uint skinId, Node? parentNode) =>
            Util.CreateEntityObj(ref characterObj, GameConfig.Instance.GraveResId, skinId, parentNode, playIdleShow: false);

        public static UIPortraitCtrl SetPortraitContent(RawImage ri, uint portraitId)
        {
            var portrait = ri.Node.GetOrAddComponent<UIPortraitCtrl>();
            portrait.Init(ri, portraitId);
            return portrait;
        }

        public static UIPortraitCtrl SetPortraitContent(Image img, uint portraitId)
        {
            var portrait = img.Node.GetOrAddComponent<UIPortraitCtrl>();
            portrait.Init(img, portraitId);
            return portrait;
        }
    }

    /// <summary>
    /// Recolours a figure as a colour transformation says: red is brightness, green saturation, alpha opacity. White leaves
    /// it as drawn; (1, 0, 1, 1) shows it greyed out.
    /// </summary>
    public static void SetColorTransform(Node? figure, Color transform)
    {
        if (figure?.GetComponent<CharacterSkeletonCtrl>() is not { } character)
        {
            return;
        }

        float greyness = 1 - Math.Clamp(transform.G, 0, 1);
        Color grey = new Color(0.66f, 0.64f, 0.76f) * transform.R;
        character.MixColor = greyness > 0 ? grey.WithAlpha(greyness) : Color.Clear;
        character.Alpha = transform.A;
    }

    /// <summary>Cuts a figure off where the list that it stands in ends, wherever the list lies by then.</summary>
    public static void ClipToList(Node? figure)
    {
        if (figure.IsAlive())
        {
            figure.GetOrAddComponent<ListClippedFigure>();
        }
    }

    internal static Node? Create(string? resPath, uint skinId, Node? parent, bool playIdleShow)
    {
        if (SkinUtility.AllocPrefab(resPath, skinId % SkinsPerRole, parent) is not { } figure)
        {
            return null;
        }

        if (parent?.GetComponentInParent<Canvas>() is { } canvas)
        {
            DrawAbove(canvas, figure);
        }

        if (figure.GetComponent<CharacterSkeletonCtrl>() is { } character)
        {
            StandAtEase(character, playIdleShow);
        }

        return figure;
    }

    private static string? GetModelPath(uint resId) => ResMetaManager<EntityRes>.Instance.GetRes(resId)?.PerformerRes.ResPath;

    private static void DrawAbove(Canvas canvas, Node figure)
    {
        figure.SetLayerRecursively(Layers.UI);
        foreach (var renderer in figure.GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            renderer.SortingLayer = canvas.SortingLayer;
            renderer.SortingOrder = canvas.SortingOrder + 1;
        }
    }

    private static void StandAtEase(CharacterSkeletonCtrl character, bool playIdleShow)
    {
        character.Front = true;
        character.IsMoving = false;
        character.IsAttacking = false;
        character.Color = Color.White;
        character.MixColor = Color.Clear;

        // A pooled figure may still hold the pose that another window gave it.
        character.StopAnim(null, AnimLayer.Main);
        if (playIdleShow)
        {
            character.PlayMainAnim(IdleShowAnimName, AnimMode.Once, AnimLayerMask.None);
        }

        character.ForceRefresh();
    }
}
