namespace Tussle.Client.Widgets;

/// <summary>The base of every window. A window exists from when it is first shown until it is closed, and at most once.</summary>
public abstract partial class UIMenu<T> : PrefabSingleton<T>, IUIMenu, ITemplateRoot
    where T : UIMenu<T>
{
    /// <summary>The sound of each showing; empty for none.</summary>
    public string OpenAudio = "";

    protected bool _isPopup;
    protected Canvas?[] _canvasList = [];

    /// <summary>Whether the canvases are switched to the UI camera when the window is made.</summary>
    protected bool _screenCameraMode = true;

    public static bool IsVisable
    {
        get => HasInstance && Instance.Node.ActiveSelf;
        set
        {
            if (HasInstance)
            {
                Instance.Node.SetActive(value);
            }
            else if (value)
            {
                CreateRegisteredInstance();
            }
        }
    }

    public virtual bool IsPopup => _isPopup;

    public virtual Canvas?[] CanvasList => _canvasList;

    /// <summary>Opens the window, or brings it to the front.</summary>
    public static T ShowPopup()
    {
        if (HasInstance)
        {
            Instance.PushToFront();
        }

        IsVisable = true;
        return Instance;
    }

    // Without its template the window would silently not appear, and its caller would fail later on a null instance.
    private static void CreateRegisteredInstance()
    {
        if (ResKey is null || Templates.Find(ResKey) is null)
        {
            string name = typeof(T).Name;
            throw new InvalidOperationException(
                $"The window {name} cannot be shown, because no template is registered for it: "
                + $"add Templates.Register<{name}>(); to the templates of its feature.");
        }

        CreateInstance();
    }

    /// <summary>Makes the window's tree with the kit, in one of the frames, and fills in the window's fields.</summary>
    public abstract Node BuildLayout();

    public virtual void Close()
    {
        if (this.IsAlive())
        {
            EaseOut();
            Node.DestroyNow();
        }
    }

    public void PushToFront() => UIPopupManager.Instance.PushToFront(this);

    /// <summary>Moves a window that is no popup to another place in the draw order, such as over the screen it opened on.</summary>
    public void DrawFrom(int firstOrder) => UIPopupManager.Number(this, firstOrder);

    /// <summary>Stretches the window over its parent.</summary>
    public void AdjustToContainer()
    {
        if (Node is { Layout: RectTransform rect, Parent: not null })
        {
            rect.Pivot = new Vector2(0.5f);
            rect.Stretch();
            Node.LocalPosition = Vector3.Zero;
        }
    }

    public void SetCamera(Camera? camera)
    {
        if (!camera.IsAlive())
        {
            return;
        }

        foreach (Canvas canvas in CanvasList.OfType<Canvas>())
        {
            canvas.RenderMode = RenderMode.ScreenSpaceCamera;
            canvas.WorldCamera = camera;
        }
    }

    protected override void Initialize()
    {
        if (OpenAudio.Length > 0)
        {
            AudioManager.Instance.GetAudioClip(OpenAudio);
        }

        UIMenuManager.Add(this);
        if (_screenCameraMode)
        {
            SetCamera(UISystem.Instance.Camera);
            foreach (Canvas canvas in CanvasList.OfType<Canvas>())
            {
                canvas.PlaneDistance = -canvas.SortingOrder;
            }
        }
    }

    protected override void Uninitialize()
    {
        foreach (Canvas canvas in CanvasList.OfType<Canvas>())
        {
            canvas.WorldCamera = null;
        }

        UIMenuManager.Remove(this);
    }

    protected virtual void OnVisable()
    {
    }

    protected virtual void OnInvisable()
    {
    }

    protected override void OnEnable()
    {
        if (IsPopup)
        {
            UIPopupManager.Instance.AddPopup(this);
        }

        if (OpenAudio.Length > 0)
        {
            AudioManager.Instance.PlaySound(OpenAudio, AudioManager.Instance.AudioListenerNode);
        }

        OnVisable();
    }

    protected override void OnDisable()
    {
        if (IsPopup && UIPopupManager.HasInstance)
        {
            UIPopupManager.Instance.RemovePopup(this);
        }

        OnInvisable();
    }
}
