using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Hud;

/// <summary>A line that flies in over the middle of the screen, stays a while and flies out.</summary>
[ResourceConfig("UI/Battle/UIBattleFlyTips")]
public sealed class UIBattleFlyTips : UIMenu<UIBattleFlyTips>
{
    public const int Neutral = 0;
    public const int OwnCamp = 1;
    public const int EnemyCamp = 2;

    public Text Tips = null!;
    public ClipPlayer Anim = null!;
    public AnimationClip ClipIn = null!;
    public AnimationClip ClipOut = null!;
    public Image BgImg = null!;
    public Image IconImg = null!;
    public Sprite[] BgSprites = [];
    public Sprite[] IconSprites = [];
    public string AudioOut = "AbRes/Audio/UI/click";
    public float outVolume = 1;

    private const float OutSoundShare = 0.2f;
    private const float OutDrift = 48;

    // Wider words break onto more lines: a mode's opening with the drawn role under it ran across the screen at 1280 × 720,
    // over the move stick and the skill buttons under the own hero.
    private const float WidestWords = 460;

    // Made with the tip, since a tip is shown and hidden again and again in a battle. The static one too: the language makes
    // its delegate at the first hiding of the run, in mid-battle, and keeps it in a store of its own that it makes then.
    private readonly Action _doHide;
    private readonly Action _playOutSound;
    private readonly Action _vanish;

    private Node _place = null!;

    public UIBattleFlyTips()
    {
        _doHide = DoHide;
        _playOutSound = PlayOutSound;
        _vanish = Vanish;
    }

    public static void Show(string txt, float duration) => Show(txt, Neutral, duration);

    /// <param name="duration">Seconds; 0 or less keeps the tip until <see cref="Hide"/>.</param>
    /// <param name="about">The thing on the field that the words tell of, which the tip keeps off.</param>
    public static void Show(string txt, int campType, float duration, Entity? about = null)
    {
        if (HudFacts.ShowsTips)
        {
            CreateInstance();
            Instance.FlyIn(txt, campType, duration, about);
        }
    }

    public static void Hide()
    {
        if (HasInstance)
        {
            Instance.DoHide();
        }
    }

    /// <summary>
    /// Starts the fly-out of the tip while it still says these words, as a tip that tells the player to go for something that
    /// another player has just taken; a tip that has since been replaced by another, or that is leaving already, stays as it is.
    /// </summary>
    public static void HideIfSaying(string txt)
    {
        if (HasInstance && IsVisable && Instance.Tips.Value == txt && !Instance.Anim.IsPlayingClip(Instance.ClipOut.Name))
        {
            Instance.DoHide();
        }
    }

    public override Node BuildLayout()
    {
        BgSprites = [Art(Surface.Card), Art(Surface.CardBlue), Art(Surface.CardRed)];
        IconSprites = [Art("UI/Icons/Horn"), Art("UI/Icons/Flag"), Art("UI/Icons/Warning")];
        ClipIn = new AnimationClip("In").X("Tip", (0, -600), (0.3f, 0, Ease.OutBack)).Alpha("Tip", (0, 0), (0.2f, 1));
        // It leaves with a short drift as it fades: a long flight to the right would pass over the skill buttons.
        ClipOut = new AnimationClip("Out").X("Tip", (0, 0), (0.3f, OutDrift)).Alpha("Tip", (0, 1), (0.3f, 0));

        Tips = Text("Tips", TextSize.Heading);
        Tips.Wrap = true;
        Node tip = Row(Space.Small, IconImg = IconSlot("Icon"), Tips.AtMost(width: WidestWords))
            .Named("Tip").On(Surface.Card).Pad(new Padding(20, 10));
        BgImg = tip.GetComponent<Image>()!;
        tip.Attach(new CanvasGroup());

        // The announcement column moves the tip's place as it steps aside, and the clips slide the tip within that place. A
        // clip takes a move made by code as the tip's new place of rest, so a step aside in mid-flight, or while the tip waits
        // hidden after its drift, would leave it resting by as much of its flight as was left, even off the screen's edge.
        _place = Row(0, tip).Named("Place").At(Alignment.UpperCenter, 0, -AnnouncementColumn.Top);
        AnnouncementColumn.GiveWayToNames(tip, fades: _place);

        // The lane covers the whole screen, as the announcement column arranges its pieces on such a layer.
        Anim = Layer("Lane", _place).Attach(new ClipPlayer(ClipIn, ClipOut) { PlayAutomatically = false });
        return Overlay(WindowOrder.Hud + 5, Anim.Ghostly());
    }

    public void DoHide()
    {
        CancelAllCalls();
        Anim.CrossFade(ClipOut.Name, seconds: 0.05f);
        CallLater(_playOutSound, OutSoundShare * ClipOut.Length);
        // The window goes as the clip it plays ends, whichever clip stands first on the player.
        CallLater(_vanish, ClipOut.Length);
    }

    protected override void Initialize()
    {
        base.Initialize();
        AudioManager.Instance.GetAudioClip(AudioOut);

        // The tip is made while the battle loads and first flies in and out in mid-battle.
        Anim.BindClips();
        AnnouncementColumn.Join(AnnouncementColumn.FlyTip, _place);
    }

    protected override void Uninitialize()
    {
        AnnouncementColumn.Leave(_place);
        base.Uninitialize();
    }

    private void Vanish()
    {
        IsVisable = false;
        AnnouncementColumn.KeepOffWhatItNames(_place, null);
    }

    private void FlyIn(string txt, int campType, float duration, Entity? about)
    {
        Tips.Value = txt;
        AnnouncementColumn.KeepOffWhatItNames(_place, about);
        CancelAllCalls();
        IsVisable = true;
        Anim.Stop();
        Anim.Restart(ClipIn.Name);
        BgImg.Sprite = BgSprites[campType];
        IconImg.Sprite = IconSprites[campType];

        // The announcements are arranged by their sizes late in this frame, before the frame's own layout would size the tip.
        LayoutRebuilder.RebuildNow();
        if (duration > 0)
        {
            CallLater(_doHide, ClipIn.Length + duration);
        }
    }

    private void PlayOutSound() => AudioManager.Instance.PlaySound(AudioOut, outVolume);
}
