namespace Tussle.Client.Lobby.Awards;

// The roulette of a random role ticket and the counter of a rune's pieces.
public sealed partial class UIPopupAward
{
    private const float RouletteIntroSeconds = 0.3f;
    private const float RouletteSeconds = 2;
    private const int RouletteLaps = 10;
    private const float RouletteRestSeconds = 0.5f;
    private const float RouletteRoleSeconds = 2.5f;
    private const float PieceStepSeconds = 0.2f;
    private const float PiecePulseScale = 1.5f;

    private IEnumerator ShowRandomRole(Award award)
    {
        _randomRoleSkip = false;
        HideAll();
        Anim.Stop();
        PSBase.Stop();
        PSRole.Stop();
        uint roleId = (uint)ParaAt(award, 0);
        RandomRoleNode.SetActive(true);
        RandomRoleIcon.Node.SetActive(false);

        // The continue button cuts the roulette short, so it must be there while the faces turn.
        BtnOk.Node.SetActive(true);
        uint rouletteSound = AudioManager.Instance.PlaySound(AudioRandomRole, 1);
        yield return Wait.Seconds(RouletteIntroSeconds);

        RandomRoleIcon.Node.SetActive(true);
        List<uint> roles = RoleDataMgr.Instance.GetAllValidRoleCanBuyUseMoneyOrDiamond();
        roles.Remove(roleId);
        roles.Add(roleId);
        yield return TurnFaces(roles);

        RandomRoleIcon.Sprite = IconSpriteManager.Get(IconSpriteType.RolePortrait, roleId);
        AudioManager.Instance.StopSound(rouletteSound);
        RandomRoleIcon.Node.SetActive(false);
        yield return Wait.Seconds(RouletteRestSeconds);

        StartCoroutine(ShowAwardRole(award, showAppear: false));
        yield return Wait.Seconds(RouletteRoleSeconds);
        RandomRoleNode.SetActive(false);
    }

    /// <summary>The faces run through the list ten times, slowing down, and stop on its last, the role awarded.</summary>
    private IEnumerator TurnFaces(List<uint> roles)
    {
        float startTime = Clock.RealTime;
        int switches = roles.Count * RouletteLaps;
        while (!_randomRoleSkip)
        {
            float elapsed = Clock.RealTime - startTime;
            if (elapsed >= RouletteSeconds)
            {
                yield break;
            }

            float ratio = 1 - MathF.Pow(1 - (elapsed / RouletteSeconds), 3);
            int index = Math.Min(switches - 1, (int)MathF.Floor(ratio * switches)) % roles.Count;
            RandomRoleIcon.Sprite = IconSpriteManager.Get(IconSpriteType.RolePortrait, roles[index]);
            yield return null;
        }
    }

    private IEnumerator DoRunePieces(int start, int end, int needed)
    {
        StopSound();
        AniRune.Stop();
        AniRune.Play();
        _audioHandle = AudioManager.Instance.PlaySound(AudioRune, runeVolume);
        int current = start;
        while (true)
        {
            RuneFragCnt.Value = $"{current}/{needed}";

            // A rune at its top level needs nothing more: its bar stays full and it shows no level-up.
            RuneFragSlider.Value = needed > 0 ? (float)current / needed : 1;
            RuneLevelupNode.SetActive(needed > 0 && current >= needed);
            current++;
            yield return Wait.Seconds(PieceStepSeconds);
            if (current > end)
            {
                break;
            }

            RuneFragCnt.Node.TweenScale(PiecePulseScale, PieceStepSeconds / 2).Yoyo(2);
            PlaySound(AudioRuneCnt, runeCntVolume);
        }

        ResetClip(AniRune);
    }
}
