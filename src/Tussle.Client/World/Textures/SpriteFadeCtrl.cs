namespace Tussle.Client.World;

/// <summary>Lets a pulse of opacity run along a row of sprites.</summary>
public sealed class SpriteFadeCtrl : Component
{
    private float _time;

    public SpriteRenderer[] Sprites { get; set; } = [];

    /// <summary>Seconds of one sprite's pulse.</summary>
    public float LoopTime { get; set; } = 1;

    /// <summary>Seconds between neighbours.</summary>
    public float Delay { get; set; } = 0.5f;

    public KeyCurve FadeAnim { get; set; } = new((0, 0), (0.5f, 1), (1, 0));

    protected override void OnEnable()
    {
        _time = 0;
        Refresh();
    }

    protected override void OnUpdate()
    {
        _time += Clock.DeltaTime;
        Refresh();
    }

    private void Refresh()
    {
        var time = FloatMath.Repeat(_time, LoopTime + (Delay * (Sprites.Length - 1)));
        for (var i = 0; i < Sprites.Length; i++)
        {
            Sprites[i].Color = Sprites[i].Color.WithAlpha(FadeAnim.Evaluate(FloatMath.Clamp01((time - (i * Delay)) / LoopTime)));
        }
    }
}
