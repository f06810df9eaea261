using System.Numerics;
using Brightmatch.Platform;
using Brightmatch.Services;

namespace Brightmatch.Progress.Panels;

/// <summary>
/// A pop-up panel, one per type: made on first use from the template "UIPrefabs/" + the type's name under
/// "CanvasGlobal" and left hidden; opening pops it in on top of the other interface elements, closing hides it.
/// </summary>
public abstract class UIBasePanel<T> : Behaviour, UIInterface where T : UIBasePanel<T>
{
    public const string TemplateFolder = "UIPrefabs/";
    public const float PopInSeconds = 0.5f;
    public const string OpenSound = "swish1";
    public const string CloseSound = "swish2";

    private static T? _instance;

    // a panel belongs to the engine that made it; a new engine (a test's) makes its own
    private static Engine? _owner;

    // each panel type forgets its panel and engine at the fixture's reset; registered when the type is first used
    static UIBasePanel() => StaticState.Register(Forget);

    public bool HasBgImg = true;
    protected float openTime;

    /// <summary>The panel, made on first use; null while there is no template or no "CanvasGlobal".</summary>
    public static T? Instance
    {
        get
        {
            if (IsInstance())
                return _instance;
            _instance = Create();
            _owner = Engine.Current;
            return _instance;
        }
    }

    public static bool IsInstance() => IsAlive(_instance) && ReferenceEquals(_owner, Engine.Current);

    /// <summary>Opens a shown panel again with no arguments, which refreshes it; a hidden or unmade panel is left alone.</summary>
    public static void Reset()
    {
        if (IsInstance() && _instance!.IsShow())
            _instance.ButtonOpen([]);
    }

    private static void Forget()
    {
        _instance = null;
        _owner = null;
    }

    private static T? Create()
    {
        var name = typeof(T).Name;
        var template = Resources.LoadTemplate(TemplateFolder + name);
        var global = GameObject.Find(ObjectNames.CanvasGlobal);
        if (template is null || global is null)
        {
            Debug.LogWarning($"{name}: no template {TemplateFolder}{name} or no {ObjectNames.CanvasGlobal} to show it on");
            return null;
        }
        var panel = template.Instantiate(global.Transform);
        panel.Name = name;
        panel.Transform.LocalScale = Vector3.One;
        if (panel.RectTransform is { } rect)
        {
            rect.AnchoredPosition = Vector2.Zero;
            rect.Stretch();
            rect.OffsetMin = new Vector2(-10f, -10f);
            rect.OffsetMax = new Vector2(10f, 10f);
        }
        panel.SetActive(false);
        var component = panel.GetComponent<T>();
        if (component is null)
            Debug.LogWarning($"{name}: the template {TemplateFolder}{name} has no {name} component");
        component?.Init();
        return component;
    }

    public virtual void Init() { }

    public bool IsShow() => GameObject.ActiveSelf;

    public float GetOpenTime() => openTime;

    public virtual void OnShow(bool shown)
    {
        if (shown)
            openTime = Time.RealtimeSinceStartup;
    }

    /// <summary>Shows the panel (closing it first when it is already shown) with its pop-in.</summary>
    public virtual void ButtonOpen(object?[] args)
    {
        if (IsShow())
            ButtonClose();
        GameObject.SetActive(true);
        openTime = Time.RealtimeSinceStartup;
        SoundBank.Play(OpenSound);
        // real time: a panel opened while the game is paused (time scale 0) must still pop in
        Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        Tween.Scale(Transform, Vector3.One, PopInSeconds).SetEase(Ease.OutBack).SetTime(TweenTime.Unscaled);
        Transform.SetAsLastSibling();
    }

    public virtual void ButtonClose() => ButtonClose(null);

    public virtual void ButtonClose(Action? onClosed)
    {
        GameObject.SetActive(false);
        onClosed?.Invoke();
    }

    /// <summary>The back key closes the panel on top, as its close button does.</summary>
    protected override void Update()
    {
        if (Input.GetKeyUp(KeyCode.Escape) && IsTopPanel())
            OnBackKey();
    }

    /// <summary>What the back key does while this panel is on top; a panel without a way out overrides it to do nothing.</summary>
    protected virtual void OnBackKey() => CloseByPlayer();

    /// <summary>The player's own closing (its close button, the back key), heard as the panel goes.</summary>
    public void CloseByPlayer()
    {
        SoundBank.Play(CloseSound);
        ButtonClose();
    }

    /// <summary>Nothing shown over it on its canvas but the tip banner, which takes no input.</summary>
    private bool IsTopPanel()
    {
        if (Transform.Parent is not { } parent)
            return true;
        for (var i = parent.ChildCount - 1; i >= 0; i--)
        {
            var shown = parent.GetChild(i).GameObject;
            if (shown.ActiveSelf && shown.GetComponent<TipPanel>() is null)
                return shown == GameObject;
        }
        return false;
    }

    /// <summary>Nothing to release: the panel lives as long as the canvas it sits on.</summary>
    public virtual void Destroy() { }

    protected override void OnEnable() => OnShow(true);

    protected override void OnDisable() => OnShow(false);
}
