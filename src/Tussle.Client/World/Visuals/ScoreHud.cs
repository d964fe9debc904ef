namespace Tussle.Client.World;

/// <summary>A score over a unit, outlined in the colour of its side.</summary>
[ResourceConfig("AbRes/Common/ScoreHud")]
public sealed class ScoreHud : PrefabInstance<ScoreHud>
{
    private const int LongestText = 16;

    private int _score = -1;
    private uint _camp;

    public TextMesh ScoreText { get; set; } = null!;

    public CampColorizer? Colorizer { get; set; }

    public int Score
    {
        get => _score;
        set
        {
            if (_score == value)
            {
                return;
            }

            _score = value;
            Span<char> text = stackalloc char[LongestText];
            text.TryWrite($"x {value}", out var length);
            ScoreText.SetText(text[..length]);
        }
    }

    public uint Camp
    {
        get => _camp;
        set
        {
            if (_camp == value)
            {
                return;
            }

            _camp = value;
            ScoreText.OutlineColor = GameConfig.Instance.CampColor.Get(value);
            Colorizer?.CampId = value;
        }
    }
}
