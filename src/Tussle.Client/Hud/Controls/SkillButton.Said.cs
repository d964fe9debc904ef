namespace Tussle.Client.Hud;

public sealed partial class SkillButton
{
    private static readonly List<Rect> BodiesUnderTheWords = [];
    private static readonly List<(Rect Name, Rect LineAbove)> NamesUnderTheWords = [];

    // Where the words said stand beside the button, and whether they stand over the buttons instead.
    private Vector2 _saidBeside;
    private bool _waitStandsOver;

    /// <summary>
    /// Keeps the words said off the heroes: "Charging: 44%" beside Long Shot lay whole over an enemy standing left of the skill
    /// buttons. While a hero's body or name lies where the words stand beside the button, they stand over the buttons at the
    /// screen's right edge, where an empty slot's words always stand, and come back beside the button once that place is
    /// clear. Where a hero stands there too, they fade out over it, as any piece of words over the field does. A hero counts
    /// as there while its name, bar or body comes within the words' clearance, so that they never stand wedged among them.
    /// </summary>
    private void KeepTheWordsOffTheHeroes()
    {
        RectTransform said = SaidNode.RectTransform;
        Rect shown = said.WorldRect;
        float perUnit = said.Rect.Height > 0 ? shown.Height / said.Rect.Height : 1;
        Vector2 back = (_saidBeside - said.AnchoredPosition) * perUnit;
        var clearance = new Vector2(ControlKit.SaidClearance, ControlKit.SaidClearance) * perUnit;
        bool besideIsTaken = LiesOnAHero(Rect.FromMinMax(shown.Min + back - clearance, shown.Max + back + clearance));
        if (besideIsTaken && !_waitStandsOver)
        {
            _waitStandsOver = true;
            StandOverTheButtons();
        }
        else if (!besideIsTaken && _waitStandsOver)
        {
            _waitStandsOver = false;
            said.AnchoredPosition = _saidBeside;
        }
    }

    /// <summary>Remembers where the words just said stand beside the button.</summary>
    private void RememberWhereTheWordsStand()
    {
        _saidBeside = SaidNode.RectTransform.AnchoredPosition;
        _waitStandsOver = false;
    }

    private static bool LiesOnAHero(Rect words)
    {
        if (BattleCamera.Instance?.CtrlCamera is not { } camera || !camera.IsAlive())
        {
            return false;
        }

        Camera? ui = UISystem.HasInstance ? UISystem.Instance.Camera : null;
        BodiesUnderTheWords.Clear();
        NamesUnderTheWords.Clear();
        UnitHud.FillBodiesOnScreen(camera, BodiesUnderTheWords);
        PickUpsOnScreen.Fill(camera, BodiesUnderTheWords);
        UnitHud.FillNamesOnScreen(camera, NamesUnderTheWords, withBadges: true);
        foreach (Rect body in BodiesUnderTheWords)
        {
            if (words.Overlaps(CanvasScaler.ScreenToWorld(body, ui)))
            {
                return true;
            }
        }

        foreach ((Rect name, _) in NamesUnderTheWords)
        {
            if (words.Overlaps(CanvasScaler.ScreenToWorld(name, ui)))
            {
                return true;
            }
        }

        return false;
    }
}
