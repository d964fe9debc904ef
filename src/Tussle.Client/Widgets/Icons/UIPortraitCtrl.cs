/*
 * Shows a portrait on either a raw image or a plain one and animates it when it has several
 * frames. Both `Init` overloads choose the target, then `Load` collects the frames into
 * `_sprites`, shows the first and enables updates only for more than one. `OnUpdate` then picks a
 * frame from the elapsed time, while the parameterless `RefreshPortrait` steps by hand with its
 * own counter.
 */
namespace Tussle.Client.Widgets;

/// <summary>Shows a player's portrait on an image, and cycles the frames of one that has several.</summary>
public sealed class UIPortraitCtrl : Component
{
    private const uint NoPortrait = uint.MaxValue;
    private const uint DefaultPortrait = 1;
    private const int MaxFrames = 100;

    private readonly List<Sprite> _sprites = [];
    private readonly float _onceTime = 0.03f;
    private RawImage? _rawImg;
    private Image? _img;
    private uint _portraitId = NoPortrait;
    private int _maxCnt = 1;
    private int _tmpIdx = -1;
    private float _preTime;

    public void Init(RawImage rawImg, uint portraitId)
    {
        (_rawImg, _img) = (rawImg, null);
        Load(portraitId);
    }

    public void Init(Image img, uint portraitId)
    {
        (_rawImg, _img) = (null, img);
        Load(portraitId);
    }

    /// <summary>Forgets the portrait, so that the next one is loaded even if it is the same.</summary>
    public void Clear()
    {
        _portraitId = NoPortrait;
        _sprites.Clear();
    }

    public void RefreshPortrait(int index)
    {
        // An index outside the loaded frames leaves the image as it is, which covers an empty list
        // too.
        if (index >= 0 && index < _sprites.Count)
        {
            _rawImg?.Texture = _sprites[index].Texture;
            _img?.Sprite = _sprites[index];
        }
    }

    /// <summary>Steps to the next frame.</summary>
    public void RefreshPortrait()
    {
        RefreshPortrait(++_tmpIdx);
        // The wrap happens right after the last frame: with 3 frames the calls show 0, 1, 2, then
        // 0 again.
        if (_tmpIdx >= _maxCnt - 1)
        {
            _tmpIdx = -1;
        }
    }

    protected override void OnUpdate()
    {
        if (_maxCnt > 0)
        {
            // With 4 frames, 0.2 s after loading gives 0.2 / 0.03 = 6, and 6 % 4 shows frame 2.
            RefreshPortrait((int)((Clock.RealTime - _preTime) / _onceTime) % _maxCnt);
        }
    }

    private void Load(uint portraitId)
    {
        uint id = portraitId == 0 ? DefaultPortrait : portraitId;
        if (id == _portraitId)
        {
            return;
        }

        _portraitId = id;
        _sprites.Clear();
        // Frames must be numbered without gaps, since the first missing one ends the list:
        // portrait 7 asks for "7", "7_1", "7_2".
        while (_sprites.Count < MaxFrames && FindFrame(_sprites.Count) is { } frame)
        {
            _sprites.Add(frame);
        }

        _maxCnt = _sprites.Count;
        _tmpIdx = -1;
        _preTime = Clock.RealTime;
        RefreshPortrait(0);
        Enabled = _maxCnt > 1;
    }

    private Sprite? FindFrame(int frame) =>
        IconSpriteManager.Get(IconSpriteType.PlayerPortrait, frame == 0 ? $"{_portraitId}" : $"{_portraitId}_{frame}");
}
