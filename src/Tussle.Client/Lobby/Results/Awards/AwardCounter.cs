using static Tussle.Client.Widgets.Kit;

namespace Tussle.Client.Lobby.Results;

/// <summary>Counts up one thing that a battle brought: gold, pass medals or guild contribution.</summary>
public sealed class AwardCounter : Component
{
    private const float DropSeconds = 0.25f;
    private const float PulseScale = 1.12f;
    private const float PulseSeconds = 0.2f;

    public Node Inside = null!;
    public Image Token = null!;
    public Text TxtCount = null!;
    public Node ObjMaxTag = null!;
    public Text TxtLimit = null!;

    public static AwardCounter Build(string name, Sprite? token, Action? onClick)
    {
        var counter = new AwardCounter
        {
            Token = IconSlot("Icon", 52),
            TxtCount = Text("Count", TextSize.Title).Left(),
            TxtLimit = Text("Limit", TextSize.Tiny).Colored(Palette.Muted).Left(),
            ObjMaxTag = Badge("BA_Max", Palette.Red).At(Alignment.UpperRight, 4, 6).Hidden(),
        };
        counter.Token.Sprite = token;
        counter.Inside = Column(Space.None, counter.TxtCount, counter.TxtLimit).Named("Inside");
        return CardRow(counter.Token, counter.Inside, counter.ObjMaxTag)
            .Named(name).Size(200, 72).Clickable(onClick).Attach(counter);
    }

    private uint _countSound;

    /// <summary>
    /// The icon drops in with a sound, then the counter runs up with a looping sound while the icon pulses. With the zero
    /// shortcut an amount below 1 shows "+0" at once.
    /// </summary>
    public IEnumerator CountUp(int amount, CounterStep step, Action<int> set)
    {
        Node.SetActive(true);
        Inside.SetActive(true);
        TxtCount.Value = "";
        if (step.ZeroShortcut && amount < 1)
        {
            set(0);
            yield break;
        }

        AudioManager.Instance.PlaySound(step.DropSound, 1);
        Token.Node.LocalScale = new Vector3(1.6f);
        Token.Node.TweenScale(1, DropSeconds).WithEase(Ease.OutBack);
        yield return Wait.Seconds(DropSeconds);

        set(0);
        StopCounting();
        _countSound = AudioManager.Instance.PlayLoopSound(step.CountSound, step.CountVolume);
        if (step.Pulse)
        {
            Token.Node.TweenScale(PulseScale, PulseSeconds).Yoyo();
        }

        this.TweenInt(0, amount, step.Seconds, set);
        yield return Wait.Seconds(step.Seconds);
        yield return null;
        if (step.Pulse)
        {
            Token.Node.KillTweens();
        }

        Token.Node.LocalScale = Vector3.One;
        StopCounting();
    }

    protected override void OnDisable() => StopCounting();

    private void StopCounting()
    {
        if (_countSound != 0 && AudioManager.HasInstance)
        {
            AudioManager.Instance.StopSound(_countSound);
        }

        _countSound = 0;
    }
}

/// <summary>How one counter of the award strip runs.</summary>
public readonly record struct CounterStep(
    bool ZeroShortcut, bool Pulse, float Seconds, string DropSound, string CountSound, float CountVolume);
