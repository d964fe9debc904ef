namespace Tussle.Client.Guide;

public enum TipsMode
{
    Normal,
    Portrait,
}

public sealed class GcTipsShowMeta
{
    public TipsMode Mode = TipsMode.Portrait;
    public bool ShowContinue;
    public string NodePath = "";

    /// <summary>The guide's own marker that a text box stands beside, as beside the node at <see cref="NodePath"/>; 0 for none.</summary>
    public uint NodeId;

    public Pivot Pivot = Pivot.Center;
    public Vector2 Offset;

    /// <summary>The width of a text box, on the screen or beside a node; 0 keeps the box's own. A narrower box wraps its text into more lines.</summary>
    public float Width;

    [TextKey] public string Content = "";

    /// <summary>Points of the battle's ground that the tip keeps clear of: while one lies under it, it stands at its other place.</summary>
    public Vector2[] ClearOf = [];

    /// <summary>
    /// Whether the tip keeps clear of the heroes on the field as of the points, moving to its other place while a hero's body or
    /// name shows under it: a tip about an enemy to keep out should not hide the enemy on its way in.
    /// </summary>
    public bool ClearOfHeroes;

    /// <summary>The other place on the screen, by pivot and offset, for a tip that keeps clear of points or heroes.</summary>
    public Pivot ClearPivot = Pivot.RightTop;
    public Vector2 ClearOffset;

    /// <summary>
    /// For a tip that leads the hero to a place of the battle's ground, from outside a ring about it: the tip keeps behind the
    /// hero as seen from there, so that the ring never lies under it.
    /// </summary>
    public bool BehindTheHero;

    public Vector2 LeadsTo;
}

/// <summary>Shows a tip, as a text box or as the mentor's dialog box, on the screen or beside a node. It stays up.</summary>
[ResMeta(typeof(GcTipsShowMeta))]
public sealed class GcTipsShow : GuideClip<GcTipsShowMeta>
{
    public override void OnStart()
    {
        var settings = Settings;
        string text = Localization.GetText(settings.Content);
        Vector2 offset = settings.Offset;
        bool onScreen = string.IsNullOrEmpty(settings.NodePath) && settings.NodeId == 0;
        switch (settings.Mode)
        {
            case TipsMode.Portrait when onScreen:
                UIPortraitDialog.Show(text, clickClose: false, settings.ShowContinue, settings.Pivot, offset.X, offset.Y);
                break;
            case TipsMode.Portrait when Utility.FindGoByPath(settings.NodePath) is { } node:
                UIPortraitDialog.Show(text, clickClose: false, settings.ShowContinue, node, offset.X, offset.Y);
                break;
            case TipsMode.Normal when onScreen && settings.BehindTheHero:
                UIGuideTips.ShowBehindTheHero(settings.Pivot, offset, text, settings.Width, settings.LeadsTo);
                KeepClearOfHeroes(settings);
                break;
            case TipsMode.Normal when onScreen && (settings.ClearOf.Length > 0 || settings.ClearOfHeroes):
                UIGuideTips.Show(settings.Pivot, offset, text, settings.ClearOf, settings.ClearPivot, settings.ClearOffset, settings.Width);
                KeepClearOfHeroes(settings);
                break;
            case TipsMode.Normal when onScreen:
                UIGuideTips.Show(settings.Pivot, offset.X, offset.Y, text, settings.Width);
                break;
            case TipsMode.Normal:
                UIGuideTips.Show(GuideNodes.Find(Guide, settings.NodeId, settings.NodePath), settings.Pivot, offset.X, offset.Y, text, settings.Width);
                break;
        }

        Stop();
    }

    protected override void Warmup(GcTipsShowMeta settings)
    {
        UIGuideTips.PreLoadRes(async: false);
        UIPortraitDialog.PreLoadRes(async: false);
    }

    private static void KeepClearOfHeroes(GcTipsShowMeta settings)
    {
        if (settings.ClearOfHeroes)
        {
            UIGuideTips.Instance.KeepClearOfHeroes(settings.ClearPivot, settings.ClearOffset);
        }
    }
}
