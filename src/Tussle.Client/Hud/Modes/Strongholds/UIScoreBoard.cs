namespace Tussle.Client.Hud;

/// <summary>A number on a board that flips over when it changes.</summary>
public sealed class UIScoreBoard : Component
{
    public float NeedTime = 1;
    public Node HalfBoard = null!;
    public Text ScoreText = null!;

    private int _destScore;
    private bool _isFlipping;
    private float _flipRatio;

    /// <summary>The number shown, or being flipped to.</summary>
    public int Score => _destScore;

    public void SetScore(int val)
    {
        _isFlipping = false;
        _destScore = val;
        ScoreText.ShowFigure(val);
        HalfBoard.SetActive(false);
    }

    /// <summary>Flips the half board over to the new number, starting in this frame, without garbage in mid-battle.</summary>
    public void ChangeScore(int val)
    {
        _destScore = val;
        _isFlipping = true;
        _flipRatio = 0;
        HalfBoard.SetActive(true);
        HalfBoard.LocalScale = Vector3.One;
        StepFlip();
    }

    protected override void OnUpdate()
    {
        if (_isFlipping)
        {
            StepFlip();
        }
    }

    protected override void OnDisable() => _isFlipping = false;

    // The half board folds down to nothing and opens again showing the new number; the frame after it has opened fully,
    // it is put away.
    private void StepFlip()
    {
        if (_flipRatio > 1)
        {
            _isFlipping = false;
            HalfBoard.SetActive(false);
            return;
        }

        _flipRatio += Clock.DeltaTime / NeedTime;
        HalfBoard.LocalScale = new Vector3(1, 1 - (2 * _flipRatio), 1);
        if (_flipRatio >= 0.5f)
        {
            ScoreText.ShowFigure(_destScore);
        }
    }
}
