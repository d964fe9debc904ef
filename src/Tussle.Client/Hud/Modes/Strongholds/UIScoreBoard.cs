namespace Tussle.Client.Hud;

/// <summary>A number on a board that flips over when it changes.</summary>
public sealed class UIScoreBoard : Component
{
    public float NeedTime = 1;
    public Node HalfBoard = null!;
    public Text ScoreText = null!;

    private int _destScore;

    /// <summary>The number shown, or being flipped to.</summary>
    public int Score => _destScore;

    public void SetScore(int val)
    {
        StopAllCoroutines();
        _destScore = val;
        ScoreText.ShowFigure(val);
        HalfBoard.SetActive(false);
    }

    public void ChangeScore(int val)
    {
        StopAllCoroutines();
        _destScore = val;
        StartCoroutine(Flip());
    }

    protected override void OnDisable() => StopAllCoroutines();

    private IEnumerator Flip()
    {
        HalfBoard.SetActive(true);
        HalfBoard.LocalScale = Vector3.One;
        for (var ratio = 0f; ratio <= 1;)
        {
            ratio += Clock.DeltaTime / NeedTime;
            HalfBoard.LocalScale = new Vector3(1, 1 - (2 * ratio), 1);
            if (ratio >= 0.5f)
            {
                ScoreText.ShowFigure(_destScore);
            }

            yield return null;
        }

        HalfBoard.SetActive(false);
    }
}
