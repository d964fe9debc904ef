namespace Tussle.Client.Guide;

/// <summary>
/// Runs the tutorial: loads the guide records, knows which guides the player has finished, starts the first that may run,
/// updates it every frame, and reports it to the hall server when it is finished. One guide runs at a time.
/// </summary>
public sealed partial class GuideManager : MonoSingleton<GuideManager>
{
    private readonly List<GuideRes> _allGuideRes = [];
    private readonly HashSet<uint> _finishedGuideId = [];
    private Guide? _curGuide;
    private string? _userId;

    public Guide? CurrentGuide => _curGuide;

    public string? CurrentUserId => _userId;

    public IReadOnlyList<GuideRes> AllGuideRes => _allGuideRes;

    /// <summary>Whether a guide overlay is up, which keeps the back key, invitations and room joins away.</summary>
    public static bool IsGuideRootShown => UIGuideRoot.HasInstance;

    public void InitGuide(string? userId, IEnumerable<uint>? finishedIds)
    {
        if (userId != _userId)
        {
            UnloadGuide();
            _userId = userId;
            if (string.IsNullOrEmpty(userId))
            {
                return;
            }

            ReplaceFinished(finishedIds);
        }
        else
        {
            if (string.IsNullOrEmpty(userId))
            {
                return;
            }

            ReplaceFinished(finishedIds);
            if (_curGuide is { } running && _finishedGuideId.Contains(running.Id))
            {
                UnloadGuide();
            }

            if (_curGuide is not null)
            {
                return;
            }
        }

        TryLoadGuide();
    }

    public bool CheckGuideFinish(uint guideId) => _finishedGuideId.Contains(guideId);

    public void TryLoadGuide()
    {
        if (string.IsNullOrEmpty(_userId) || CountFinishedRecords() >= _allGuideRes.Count)
        {
            return;
        }

        foreach (GuideRes res in _allGuideRes)
        {
            if (IsEligible(res))
            {
                LoadGuide(res);
                return;
            }
        }
    }

    public void LoadGuide(GuideRes res)
    {
        UnloadGuide();
        _curGuide = new Guide();
        _curGuide.Initalize(res);
        _curGuide.Start();
    }

    public void UnloadGuide()
    {
        if (_curGuide is not { } guide)
        {
            return;
        }

        _curGuide = null;
        guide.Stop();
        guide.Unitialize();
    }

    /// <summary>Reads every guide record again, as after an update of the data files.</summary>
    public void Reload()
    {
        UnloadGuide();
        _allGuideRes.Clear();
        ResMetaManager<GuideRes>.Instance.Reload();
        if (ResMetaManager<GuideRes>.Instance.LoadAs<GuideResList>(GuideResList.ResName) is not { } list)
        {
            return;
        }

        foreach (uint id in list.ResIds)
        {
            if (ResMetaManager<GuideRes>.Instance.GetRes(id) is { } res)
            {
                _allGuideRes.Add(res);
            }
        }
    }

    protected override void Initialize()
    {
        ResUtility.ResUpdateCallback += Reload;
        Reload();
    }

    protected override void Uninitialize()
    {
        ResUtility.ResUpdateCallback -= Reload;
        UnloadGuide();
    }

    /// <summary>Runs in the update pass, so clips act before the battle steps in the late update.</summary>
    protected override void OnUpdate()
    {
        if (_curGuide is { } guide)
        {
            guide.Update();
            if (_curGuide == guide && guide.MainClip is not { State: not GuideClipState.Stop })
            {
                UnloadGuide();
            }

            if (_curGuide is not null)
            {
                return;
            }
        }

        if (!string.IsNullOrEmpty(_userId))
        {
            TryLoadGuide();
        }
    }

    private void ReplaceFinished(IEnumerable<uint>? finishedIds)
    {
        _finishedGuideId.Clear();
        _finishedGuideId.UnionWith(finishedIds ?? []);
    }

    // Ids that name no record would otherwise stop the last guides from ever running.
    private int CountFinishedRecords()
    {
        int count = 0;
        foreach (GuideRes res in _allGuideRes)
        {
            count += _finishedGuideId.Contains(res.ResId) ? 1 : 0;
        }

        return count;
    }

    private bool IsEligible(GuideRes res) =>
        !_finishedGuideId.Contains(res.ResId)
        && (res.PreGuideId == 0 || _finishedGuideId.Contains(res.PreGuideId))
        && (!res.Trigger || GetGuideNode(res.ResId, 0) is not null)
        && Condition.DoCheck(res.LoadCond)
        && HasRootClip(res);

    // A record without a root clip would unload in the frame it loads and load again in the next.
    private static bool HasRootClip(GuideRes res) => res.Clip?.Type is { } type && type.IsAssignableTo(typeof(GuideClip));
}
