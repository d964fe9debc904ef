using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Hud;

/// <summary>A kill that waits for its banner; a value, so that a streak in mid-battle makes no garbage.</summary>
public readonly record struct BattlePlayerKillData(
    string Uid = "", uint RoleId = 101, string Nickname = "", uint ComboKill = 0, bool First = false, bool SelfCamp = false);

/// <summary>The banner for first blood and kill streaks. Each is shown for a second, one after another.</summary>
public sealed class UIBattleShowKill : Component, ITemplateRoot
{
    public Node Root = null!;
    public Image HeadIcon = null!;
    public Text PlayerName = null!;
    public Text Content = null!;
    public ClipPlayer Anim = null!;
    public ImageSpriteOption[] ImgOpts = [];
    public GraphicColorOption[] ColorOpts = [];
    public GraphicEffectColorOption[] OutlineOpts = [];
    public string firstAudioName = "AbRes/Audio/UI/click";
    public string comTwoAudioName = "AbRes/Audio/UI/click";
    public string comThrAudioName = "AbRes/Audio/UI/click";
    public string comMoreAudioName = "AbRes/Audio/UI/ui_quadrakill";

    /// <summary>How large the banner shows the killer's portrait, in the canvas's units, once it has settled.</summary>
    public const float PortraitSide = 60;

    /// <summary>How much larger the banner comes in before it shrinks to its own size.</summary>
    public const float EntryScale = 1.7f;

    private const float BannerSeconds = 1;
    private const float PollSeconds = 0.1f;

    // Kills that come faster than their banners wait, and a battle's busiest moments queue a few of them.
    private const int KillsWaitingAtOnce = 8;

    private readonly Queue<BattlePlayerKillData> _killList = new(KillsWaitingAtOnce);

    // Made with the banner, since it is shown and hidden at every streak of a battle.
    private readonly Action _hide;
    private readonly Action _showNext;
    private BattlePlayerManager? _players;
    private bool _firstShowed;
    private bool _showing;

    public UIBattleShowKill()
    {
        _hide = Hide;
        _showNext = ShowNext;
    }

    public Node BuildLayout()
    {
        Image plate = Plate("Plate", Surface.CardBlue).Fill();
        Root = Anchor("Banner",
            plate,
            HeadIcon = IconSlot("Portrait", PortraitSide).At(Alignment.MiddleLeft, 6, 4),
            PlayerName = PlayerText("Name", TextSize.Small).Size(190, 20).At(Alignment.UpperRight, -10, -4),
            Content = Text("Content", TextSize.Heading).Colored(Palette.Gold).Size(190, 30).At(Alignment.LowerRight, -10, 6))
            .Size(270, 60).At(Alignment.UpperCenter, 0, -AnnouncementColumn.Top);

        Anim = Root.Attach(new ClipPlayer(new AnimationClip("In").Scale("", (0, EntryScale), (0.2f, 1, Ease.OutBack))));

        // Where the column finds no place clear of the heroes, the banner fades while it lies on one, its name or the badge
        // over it: under the own hero it stood whole over an enemy and a mate's badge while they fought there.
        CanvasGroup group = Root.Attach(new CanvasGroup());
        Root.Attach(new NameGiveWay { Group = group, Parts = [Root], WithBadges = true, WithBodies = true });
        ImgOpts = [new ImageSpriteOption(plate, Art(Surface.CardBlue), Art(Surface.CardRed))];
        return Layer("KillBanner", Root).Ghostly();
    }

    public void OnPlayerDeath(BattlePlayer dead, DeathReason causerType, BattlePlayer? killer, uint killerRoleId)
    {
        if (killer is not null)
        {
            AddKillData(killer.UserId, killerRoleId, killer.UserName, (uint)killer.Stat.ComboKill, HudFacts.IsOwnCamp(killer.CampId));
        }
    }

    public void AddKillData(string uid, uint portraitId, string nickname, uint comboKill, bool selfCamp)
    {
        // Once the own player is out of Survival, the place and Continue stand where the banner would.
        if (UIBattlePlayerFinish.HasInstance || (comboKill == 1 && _firstShowed))
        {
            return;
        }

        _killList.Enqueue(new BattlePlayerKillData(uid, portraitId, nickname, comboKill, First: !_firstShowed, selfCamp));
        _firstShowed = true;
        if (!_showing)
        {
            ShowNext();
        }
    }

    public void ShowNext()
    {
        _showing = false;
        if (_killList.TryDequeue(out BattlePlayerKillData next))
        {
            Show(next);
        }
        else
        {
            CallLater(_hide, BannerSeconds);
        }
    }

    public void Show(BattlePlayerKillData kd)
    {
        _showing = true;
        Root.SetActive(true);
        int style = kd.SelfCamp ? 0 : 1;
        UIUtility.SetOption(style, ImgOpts);
        UIUtility.SetOption(style, ColorOpts);
        UIUtility.SetOption(style, OutlineOpts);
        HeadIcon.Sprite = HudFacts.Portrait(kd.RoleId);
        PlayerName.Value = kd.Nickname;

        (string key, string sound) = kd switch
        {
            { First: true } => ("KS_First", firstAudioName),
            { ComboKill: 2 } => ("KS_Combo_Two", comTwoAudioName),
            { ComboKill: 3 } => ("KS_Combo_Three", comThrAudioName),
            _ => ("KS_Combo_More", comMoreAudioName),
        };
        Content.Value = Localization.GetText(key);
        AudioManager.Instance.PlaySound(sound);
        Anim.Restart();
        CancelCall(_hide);
        CallLater(_showNext, BannerSeconds);
    }

    public void Hide()
    {
        Anim.Stop();
        Root.SetActive(false);
    }

    protected override void OnCreate()
    {
        Hide();
        foreach (string sound in new[] { firstAudioName, comTwoAudioName, comThrAudioName, comMoreAudioName })
        {
            Warmupper.WarmupAudio(sound);
        }

        CallRepeating(AwaitBattle, PollSeconds, PollSeconds);
        AnnouncementColumn.Join(AnnouncementColumn.KillBanner, Root);
    }

    // The banner lives as long as the battle screen, so it keeps the whole column in order.
    protected override void OnLateUpdate()
    {
        if (Root.ActiveSelf && UIBattlePlayerFinish.HasInstance)
        {
            PutAwayUnderTheCover();
        }

        AnnouncementColumn.Arrange();
    }

    // The battle tells of kills, crowns and the time left as it runs, late in the frame and perhaps after the column was
    // arranged above: a banner shown then came in at its entry size over the place that another had just taken, and the frame
    // was drawn so. Once every piece of the frame is shown and laid out, the column is arranged again.
    protected override void OnBeforeDraw() => AnnouncementColumn.Arrange();

    protected override void OnDestroy()
    {
        _players?.PlayerDeathCallback -= OnPlayerDeath;
        AnnouncementColumn.Leave(Root);
    }

    private void PutAwayUnderTheCover()
    {
        _killList.Clear();
        CancelCall(_showNext);
        CancelCall(_hide);
        _showing = false;
        Hide();
    }

    private void AwaitBattle()
    {
        _players = GameStuff.GameContext?.PlayerMgr;
        if (_players is not null)
        {
            _players.PlayerDeathCallback += OnPlayerDeath;
            CancelCall(AwaitBattle);
        }
    }
}
