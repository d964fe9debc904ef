namespace Tussle.Client.Flow;

/// <summary>Chooses the music.</summary>
internal static class Playlist
{
    /// <summary>An empty list leaves the music as it is.</summary>
    public static void PlayOneOf(IReadOnlyList<string>? tunes)
    {
        if (tunes is { Count: > 0 })
        {
            AudioManager.Instance.SetBgm(tunes[SceneRandom.Range(0, tunes.Count)]);
        }
    }
}
