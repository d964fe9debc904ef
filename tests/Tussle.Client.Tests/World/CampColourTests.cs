/*
 * Checks how a camp number becomes a colour relative to the local player's camp, and how a
 * colorizer and a colour mixer apply colours. The constructor sets the host camp to 1, which makes
 * 1 the own side, 0 the neutral one and other numbers enemies. The host camp and the colour
 * configuration are shared by the process, so Dispose puts them back after each test.
 */
using Tussle.Engine.Animation;

namespace Tussle.Client.Tests.World;

/// <summary>The colour of each side as the local player sees it, and what a colorizer does with it.</summary>
public sealed class CampColourTests : EngineTest
{
    private const uint OwnCamp = 1;
    private const uint OtherCamp = 2;

    private readonly CampColorGroup _colors = GameConfig.Instance.CampColor;
    /// <summary>
    /// Field initialisers run before the base constructor and the test body, so these two hold the
    /// colours from before a test replaces them.
    /// </summary>
    private readonly Rgba _enemyColor = GameConfig.Instance.CampColor.EnemyCamp;
    private readonly Rgba _enemyHsv = GameConfig.Instance.CampColorHsv.EnemyCamp;

    public CampColourTests() => GameStuff.HostCamp = OwnCamp;

    // The configuration is the process's, and other tests read it.
    public override void Dispose()
    {
        GameStuff.HostCamp = 0;
        GameConfig.Instance.CampColor.EnemyCamp = _enemyColor;
        GameConfig.Instance.CampColorHsv.EnemyCamp = _enemyHsv;
        base.Dispose();
    }

    [Theory]
    [InlineData(0u, "MidCamp", "SelfCamp")]
    [InlineData(OwnCamp, "SelfCamp", "EnemyCamp")]
    [InlineData(OtherCamp, "EnemyCamp", "SelfCamp")]
    [InlineData(7u, "EnemyCamp", "SelfCamp")]
    public void ACampHasItsSidesColourAndTheOppositeOne(uint camp, string side, string opposite)
    {
        Assert.Equal(Pick(side), _colors.Get(camp));
        Assert.Equal(Pick(opposite), _colors.GetEnemy(camp));
    }

    [Fact]
    public void SettingTheCampItAlreadyShowsChangesNothing()
    {
        var sprite = new Node("Mark").AddComponent<SpriteRenderer>();
        var colorizer = sprite.Node.AddComponent(new CampColorizer { Sprites = [sprite] });
        colorizer.CampId = OtherCamp;

        // Moving the host to camp 2 recolours nothing by itself, and setting the same CampId again
        // is skipped, so the sprite keeps the enemy colour until Refresh works it out anew.
        GameStuff.HostCamp = OtherCamp;
        colorizer.CampId = OtherCamp;
        Assert.Equal(_colors.EnemyCamp, sprite.Color);

        colorizer.Refresh();
        Assert.Equal(_colors.SelfCamp, sprite.Color);
    }

    [Fact]
    public void OwnColoursAndNodesTakeNeutralAsTheEnemyOrAsItself()
    {
        var root = new Node("Flag");
        var effect = root.CreateChild("Sparks").AddComponent<ParticleSystem>();
        var (mid, self, enemy) = (root.CreateChild("Mid"), root.CreateChild("Self"), root.CreateChild("Enemy"));
        var colorizer = root.AddComponent(new CampColorizer
        {
            ParticleSystemExts = [new(effect) { SelfCampColor = Color.Green, EnemyCampColor = Color.Yellow }],
            Nodes = [new(mid, self, enemy)],
        });

        // Going through another camp first makes the step to 0 a real change, as setting the camp
        // already shown does nothing.
        colorizer.CampId = OtherCamp;
        colorizer.CampId = 0;
        // Neutral has no colour of its own in the particle entry and takes the enemy's yellow,
        // while the node entry has a third node for it.
        Assert.Equal(Color.Yellow, effect.StartColor);
        Assert.Equal([true, false, false], new[] { mid, self, enemy }.Select(node => node.ActiveSelf));

        colorizer.CampId = OwnCamp;
        Assert.Equal(Color.Green, effect.StartColor);
        Assert.Equal([false, true, false], new[] { mid, self, enemy }.Select(node => node.ActiveSelf));
    }

    [Theory]
    [InlineData(1f, 0.6f, 0.3f)]
    [InlineData(0.5f, 1f, 0.3f)]
    public void GraphicsTakeTheColoursAlphaWhileSpritesKeepTheirOwn(float saturation, float graphicAlpha, float spriteAlpha)
    {
        GameConfig.Instance.CampColor.EnemyCamp = new Rgba(1, 0, 0, 0.6f);
        GameConfig.Instance.CampColorHsv.EnemyCamp = new Rgba(0, 1, 1);
        var sprite = new Node("Mark").AddComponent(new SpriteRenderer { Color = Color.White.WithAlpha(spriteAlpha) });
        var image = new Node("Icon").AddComponent<Image>();

        sprite.Node.AddComponent(new CampColorizer { Sprites = [sprite], Graphics = [image], Saturation = saturation }).CampId = OtherCamp;

        Assert.Equal((graphicAlpha, spriteAlpha), (image.Color.A, sprite.Color.A));
        // Hue 0 at full value and half saturation is (1, 0.5, 0.5), hence a green of 0.5. At
        // saturation 1 the plain enemy red is used, with green 0 and its alpha of 0.6.
        Assert.Equal(saturation < 1 ? 0.5f : 0, sprite.Color.G, 0.001f);
    }

    [Fact]
    public void AWeightlessTintStillLimitsTheOpacityAndAnEmptiedListIsNone()
    {
        ColorMixer? list = null;
        var fade = new ColorMixer { Alpha = 0.6f };
        fade.AddTo(ref list);

        Assert.Equal((Color.Clear, 0.6f), (list!.FinalColor, list.FinalAlhpa));

        // Taking out the only mixer sets the caller's reference to null, so null stands for an
        // empty list.
        fade.RemoveFrom(ref list);
        Assert.Null(list);
    }

    /// <summary>
    /// Attribute arguments must be constants, so the theory names a side by text and this turns it
    /// into the colour.
    /// </summary>
    private Color Pick(string side) => side switch
    {
        "MidCamp" => _colors.MidCamp,
        "SelfCamp" => _colors.SelfCamp,
        _ => _colors.EnemyCamp,
    };
}
