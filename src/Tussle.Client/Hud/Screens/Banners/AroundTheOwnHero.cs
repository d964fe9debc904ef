namespace Tussle.Client.Hud;

/// <summary>
/// Keeps an outcome's sign over the own hero and its ribbon under it, as the camera draws the hero with its name and badge:
/// the name steps under the feet off the face of a hero just behind, and by the map's edge the camera leaves the hero off the
/// screen's middle, where a sign and ribbon standing in fixed places lay on the hero or its name.
/// </summary>
public sealed class AroundTheOwnHero : Component
{
    // The room left between the hero and the sign or ribbon, so that neither touches the name's outline.
    private const float Gap = 6;

    /// <summary>The sign with its light, by its middle.</summary>
    public Node Sign = null!;

    /// <summary>Half the sign's height, and its width, as the sign is square; its light may reach past the screen's edges.</summary>
    public float SignHalfHeight;

    public Node Ribbon = null!;

    public float RibbonHalfHeight;

    protected override void OnLateUpdate()
    {
        if (BattleCamera.Instance?.CtrlCamera is not { } camera || !camera.IsAlive() || Node.Parent is not { } layer
            || !UnitHud.TryGetOwnFigureOnScreen(camera, out Rect onScreen))
        {
            return;
        }

        Camera? ui = UISystem.HasInstance ? UISystem.Instance.Camera : null;
        Rect area = layer.RectTransform.WorldRect;
        float perUnit = layer.RectTransform.Rect.Height > 0 ? area.Height / layer.RectTransform.Rect.Height : 1;
        Rect figure = CanvasScaler.ScreenToWorld(onScreen, ui);
        Vector2 half = area.Size / perUnit / 2;
        Vector2 middle = (figure.Center - area.Center) / perUnit;
        float top = (figure.YMax - area.Center.Y) / perUnit;
        float bottom = (figure.YMin - area.Center.Y) / perUnit;
        (float signY, float ribbonY) = Heights(top, bottom, half.Y);
        Sign.RectTransform.AnchoredPosition = new Vector2(Across(middle.X, SignHalfHeight, half.X), signY);
        Ribbon.RectTransform.AnchoredPosition = new Vector2(Across(middle.X, Ribbon.RectTransform.Rect.Width / 2, half.X), ribbonY);
    }

    /// <summary>Where the sign and the ribbon stand, up from the screen's middle, around a hero from its top to its bottom.</summary>
    private (float Sign, float Ribbon) Heights(float top, float bottom, float halfHeight)
    {
        float signY = top + Gap + SignHalfHeight;
        float ribbonY = bottom - Gap - RibbonHalfHeight;
        if (signY + SignHalfHeight > halfHeight)
        {
            // By the map's top edge the sign finds no room over the hero, so it stands under the ribbon.
            signY = ribbonY - RibbonHalfHeight - Gap - SignHalfHeight;
        }
        else if (ribbonY - RibbonHalfHeight < -halfHeight)
        {
            // By the map's foot the ribbon finds no room under the hero, so it stands over it, under the sign.
            ribbonY = top + Gap + RibbonHalfHeight;
            signY = ribbonY + RibbonHalfHeight + Gap + SignHalfHeight;
        }

        signY = Math.Clamp(signY, SignHalfHeight - halfHeight, halfHeight - SignHalfHeight);
        ribbonY = Math.Clamp(ribbonY, RibbonHalfHeight - halfHeight, halfHeight - RibbonHalfHeight);
        return (signY, ribbonY);
    }

    /// <summary>Over the hero's middle, but no farther aside than keeps the piece inside the screen.</summary>
    private static float Across(float hero, float pieceHalfWidth, float halfWidth)
    {
        float room = Math.Max(0, halfWidth - pieceHalfWidth);
        return Math.Clamp(hero, -room, room);
    }
}
