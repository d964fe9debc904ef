namespace Tussle.Client.Guide;

/// <summary>
/// A running guide: its root clip, the clips it runs in the background, and what its clips put into the scene (path
/// indicators, art, a camera lock, an input block), which it takes away again when it is released.
/// </summary>
public sealed class Guide
{
    private readonly List<AsyncClipData> _extraClips = [];
    private readonly Dictionary<uint, GridPathIndicator> _pathTable = [];
    private readonly Dictionary<uint, Node> _artResTable = [];
    private readonly GuideArrowCover _arrowCover = new();
    private GuideRes _res = null!;
    private GuideClip? _mainClip;
    private ICameraLock? _camerLock;
    private bool _inputForbid;

    public uint Id => _res.ResId;

    public GuideRes Res => _res;

    public GuideClip? MainClip => _mainClip;

    public ICameraLock? CurrentCameraLock => _camerLock;

    /// <summary>The background clips in the order they were started, finished ones included.</summary>
    public IReadOnlyList<AsyncClipData> ExtraClips => _extraClips;

    public bool IsInputForbidden => _inputForbid;

    public void Initalize(GuideRes res)
    {
        _inputForbid = false;
        _res = res;
        _mainClip = GuideClip.Create(this, res.Clip);
    }

    public void Start() => _mainClip?.Start();

    public void Stop()
    {
        _mainClip?.Stop();
        foreach (AsyncClipData entry in _extraClips.ToArray())
        {
            entry.Clip.Stop();
        }
    }

    /// <summary>Clips may start and stop background clips meanwhile, so the list is walked by index.</summary>
    public void Update()
    {
        _mainClip?.OnUpdate();
        for (int i = 0; i < _extraClips.Count; i++)
        {
            GuideClip clip = _extraClips[i].Clip;
            if (clip.State == GuideClipState.Running)
            {
                clip.OnUpdate();
            }
        }
    }

    public void Unitialize()
    {
        SetForbidInput(false);
        foreach (AsyncClipData entry in _extraClips.ToArray())
        {
            entry.Clip.Uninitialize();
        }

        _extraClips.Clear();
        _mainClip?.Uninitialize();
        _mainClip = null;

        foreach (Node art in _artResTable.Values)
        {
            art.Destroy();
        }

        _artResTable.Clear();
        foreach (GridPathIndicator indicator in _pathTable.Values)
        {
            indicator.Node.Destroy();
        }

        _pathTable.Clear();
        RemoveCameraLock();
        _camerLock = null;
        UIGuideRoot.DestroyInstance();
        UIPortraitDialog.DestroyInstance();
    }

    public void StartAsyncClip(uint id, GuideClipRes record)
    {
        if (GuideClip.Create(this, record) is not { } clip)
        {
            return;
        }

        _extraClips.Add(new AsyncClipData(id, clip));
        clip.Start();
    }

    public void StopAsyncClip(uint id)
    {
        for (int i = _extraClips.Count - 1; i >= 0; i--)
        {
            if (i < _extraClips.Count && _extraClips[i].Id == id)
            {
                GuideClip clip = _extraClips[i].Clip;
                _extraClips.RemoveAt(i);
                clip.Stop();
                clip.Uninitialize();
            }
        }
    }

    public GridPathIndicator? AddPathIndicator(uint id)
    {
        if (GetPathIndicator(id) is { } existing)
        {
            return existing;
        }

        if (ResourceManagerExt.LoadAndInstantiate<GridPathIndicator>(GameConfig.Instance.GuidePathIndicatorRes) is not { } created)
        {
            return null;
        }

        // The way is shown on the ground, below the battle's controls and the tip box: an arrow there would be hidden.
        created.IsHidden = _arrowCover.Covers;
        _pathTable[id] = created;
        return created;
    }

    public void RemovePathIndicator(uint id)
    {
        if (_pathTable.Remove(id, out GridPathIndicator? indicator) && indicator.IsAlive())
        {
            indicator.Node.Destroy();
        }
    }

    public GridPathIndicator? GetPathIndicator(uint id) =>
        _pathTable.TryGetValue(id, out GridPathIndicator? indicator) && indicator.IsAlive() ? indicator : null;

    public Node? AddArtRes(uint id, string path, Vector3 position) => AddArtRes(id, path, GameStuff.DynRoot, position);

    public Node? AddArtRes(uint id, string path, Node? parent, Vector3 position)
    {
        RemoveArtRes(id);
        Node? art = ResourceManagerExt.LoadAndInstantiate(path, parent, position, Vector3.One, Quaternion.Identity);
        if (art is not null)
        {
            art.SetActive(true);
            _artResTable[id] = art;
        }

        return art;
    }

    public void RemoveArtRes(uint id)
    {
        if (_artResTable.Remove(id, out Node? art))
        {
            art.Destroy();
        }
    }

    /// <summary>The guide holds one lock at most: a new one takes the place of the old.</summary>
    public void AddCameraLock(ICameraLock? cameraLock)
    {
        if (BattleCamera.Instance is not { } camera)
        {
            return;
        }

        RemoveCameraLock();
        if (cameraLock is not null)
        {
            _camerLock = cameraLock;
            camera.AddLockTarget(cameraLock);
        }
    }

    public void RemoveCameraLock(ICameraLock cameraLock)
    {
        if (BattleCamera.Instance is { } camera && _camerLock == cameraLock)
        {
            camera.RemoveLockTarget(cameraLock);
            _camerLock = null;
        }
    }

    public void RemoveCameraLock()
    {
        if (BattleCamera.Instance is { } camera && _camerLock is { } held)
        {
            camera.RemoveLockTarget(held);
            _camerLock = null;
        }
    }

    /// <summary>While forbidden, no interface element takes a pointer; keys and raw touches are still read.</summary>
    public void SetForbidInput(bool forbid)
    {
        if (forbid == _inputForbid)
        {
            return;
        }

        _inputForbid = forbid;
        if (forbid)
        {
            FilterGraphicRaycaster.GlobalFilter += RejectAll;
        }
        else
        {
            FilterGraphicRaycaster.GlobalFilter -= RejectAll;
        }
    }

    private static bool RejectAll(RaycastResult result) => false;
}

/// <summary>A clip that a guide runs in the background, and the id by which a stop clip finds it.</summary>
public sealed record AsyncClipData(uint Id, GuideClip Clip);
