namespace Tussle.Client.Hud;

/// <summary>
/// Moves a row of tags under the mode's bar along its line, off the names of the heroes under it, to the nearest place within
/// the bar's reach where none of its shown tags lies on a name or the bar under it, on a marker at the screen's edge or on the
/// goal line under the menu, and home again once home is clear. Where
/// no place within reach is clear the row stays home, and its tags fade there as they give way. Home is where the row's own
/// layout puts it: the row only adds its step to that place.
/// </summary>
public sealed class NameStepAside : Component
{
    /// <summary>How far the row may go from its home either way, in canvas units: about half the mode's bar, so that the tags
    /// still read as the bar's.</summary>
    public const float Reach = 170;

    // The places tried, this far apart; a sixth of a tag's width, so the row stops a little clear of the name it left.
    private const float Step = 10;

    private static readonly List<(Rect Name, Rect LineAbove)> Names = [];

    /// <summary>The tags whose places count, each while it shows.</summary>
    public Node[] Parts = [];

    private float _aside;

    /// <summary>How far the row stands from its home now, in canvas units; below zero to the left.</summary>
    public float Aside => _aside;

    // Before the late update, so that the markers at the screen's edge, placed then, step off the tags where they now stand;
    // the names it keeps off are where the frame before placed them.
    protected override void OnUpdate()
    {
        // At once, as a tag passing on its way over a name or a marker would hide it meanwhile.
        float wanted = WantedAside();
        Node.RectTransform.AnchoredPosition += new Vector2(wanted - _aside, 0);
        _aside = wanted;
    }

    /// <summary>Home while home is clear or no place within reach is; else the place it goes to while that stays clear, or the
    /// nearest clear place to it.</summary>
    private float WantedAside()
    {
        if (!GatherNames() || IsClear(0))
        {
            return 0;
        }

        if (_aside != 0 && IsClear(_aside))
        {
            return _aside;
        }

        for (float distance = Step; distance <= Reach; distance += Step)
        {
            // The side the row already leans to first, so that it does not swing across a name that walks along it.
            float first = _aside < 0 ? -distance : distance;
            if (IsClear(first))
            {
                return first;
            }

            if (IsClear(-first))
            {
                return -first;
            }
        }

        return 0;
    }

    /// <summary>Fills <see cref="Names"/>; false without a battle's camera.</summary>
    private static bool GatherNames()
    {
        Names.Clear();
        if (BattleCamera.Instance?.CtrlCamera is not { } camera || !camera.IsAlive())
        {
            return false;
        }

        UnitHud.FillNamesOnScreen(camera, Names, withBadges: true);
        return true;
    }

    /// <summary>Whether no shown tag, with the row standing so far from its home, lies on a name or on the bar under it, on the
    /// goal line, nor on a marker at the screen's edge, which keeps off the tags where they stand: a tag coming home onto a
    /// marker that had stepped off it would lie on it until the marker is placed again.</summary>
    private bool IsClear(float aside)
    {
        Camera? ui = UISystem.HasInstance ? UISystem.Instance.Camera : null;
        UIBattleScreenIndicatorCtrl? markers = UIBattle.HasInstance ? UIBattle.Instance.ScrreenIndicatorCtrl : null;
        Node? goalLine = UIBattle.HasInstance ? UIBattle.Instance.BtnLtNode : null;
        foreach (Node part in Parts)
        {
            if (!part.IsAlive() || !part.ActiveInHierarchy || part.RectTransform.Rect.Width <= 0)
            {
                continue;
            }

            Rect place = part.RectTransform.WorldRect;
            float scale = place.Width / part.RectTransform.Rect.Width;
            Rect moved = new(place.X + ((aside - _aside) * scale), place.Y, place.Width, place.Height);
            if (markers is not null && markers.IsAlive() && markers.AnyMarkerLiesOn(moved))
            {
                return false;
            }

            // The goal line under the menu stands on the tags' line at the left: a tag stepping that way would cover its end.
            if (goalLine is not null && goalLine.IsAlive() && goalLine.ActiveInHierarchy && moved.Overlaps(goalLine.RectTransform.WorldRect))
            {
                return false;
            }

            foreach ((Rect name, _) in Names)
            {
                if (moved.Overlaps(WithTheBarUnder(CanvasScaler.ScreenToWorld(name, ui))))
                {
                    return false;
                }
            }
        }

        return true;
    }

    // The health bar lies right under the name and is about as wide: the tag keeps off both.
    private static Rect WithTheBarUnder(Rect name) => new(name.X, name.Y - (name.Height / 2), name.Width, name.Height * 1.5f);
}
