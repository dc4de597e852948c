using Quabble.UI;

namespace Quabble.Shell;

/// <summary>
/// The base of every screen and popup. It fills its parent, starts hidden, and comes and goes with the "show" and "hide" tween
/// animations of its <see cref="Layout"/>; a layout that has none simply fades.
/// </summary>
public abstract class PanelUI : Component
{
    public const string SHOW_TWEEN_ID = "show";
    public const string HIDE_TWEEN_ID = "hide";

    private readonly Node tweenRoot = new Node("TweenRoot").Stretched();
    private readonly UITweenManager2 tmShow = new();
    private readonly UITweenManager2 tmHide = new();
    private Action? onShow;
    private Action? onShowDone;
    private Action? onHide;
    private Action? onHideDone;

    /// <summary>True from the start of a show to the start of the next hide.</summary>
    public bool IsShow { get; set; }

    /// <summary>True while the hide animation runs.</summary>
    public bool IsHiding => !IsShow && panelGroup.ActiveSelf;

    /// <summary>True while the show or hide animation runs, in which every frame paints the whole window.</summary>
    public bool IsFading => tmShow.IsPlaying || tmHide.IsPlaying;

    /// <summary>Runs at the end of every show, and stays set.</summary>
    public Action? onShowDoneFixedTransition { get; set; }

    /// <summary>Runs at the end of every hide, and stays set.</summary>
    public Action? onHideDoneFixedTransision { get; set; }

    /// <summary>The visible content: active from the start of a show to the end of the next hide.</summary>
    public Node panelGroup { get; } = new Node("Panel").Stretched();

    /// <summary>The length of the plain fade. At 0 a panel without animations of its own shows and hides within the call.</summary>
    protected virtual float FadeSeconds => 0.18f;

    public virtual void SShow()
    {
        if (IsShow)
            return;

        EnablePanel();
        IsShow = true;
        Renderer.ExpectCover(Node);
        tmHide.StopAllTween();
        tmShow.Play(OnShowDone);
        InvokeOnShowStart();
    }

    public virtual void HHide()
    {
        if (!IsShow)
            return;

        IsShow = false;
        Renderer.ExpectCover(Node);
        tmShow.StopAllTween();
        tmHide.Play(OnHideDone);
        InvokeOnHideStart();
    }

    public void InitTween()
    {
        tmShow.InitTween(tweenRoot, SHOW_TWEEN_ID);
        tmHide.InitTween(tweenRoot, HIDE_TWEEN_ID);
    }

    public void EnablePanel() => panelGroup.SetActive(true);

    public void DisablePanel() => panelGroup.SetActive(false);

    public void RegisterOnShowStart(Action? action) => onShow += action;

    public void RegisterOnShowDone(Action? action) => onShowDone += action;

    public void RegisterOnHideStart(Action? action) => onHide += action;

    public void RegisterOnHideDone(Action? action) => onHideDone += action;

    public void InvokeOnShowStart() => OneShot.Invoke(ref onShow);

    public void InvokeOnShowDone() => OneShot.Invoke(ref onShowDone);

    public void InvokeOnHideStart() => OneShot.Invoke(ref onHide);

    public void InvokeOnHideDone() => OneShot.Invoke(ref onHideDone);

    /// <summary>What the panel shows, built once. It wakes at the first show.</summary>
    protected abstract INode Layout();

    protected sealed override void Build()
    {
        Node.Stretched().Add(tweenRoot).Add(panelGroup.Hidden()).Add(Layout());
        if (!UITweenManager2.AnimationsOf(tweenRoot, HIDE_TWEEN_ID).Any())
            panelGroup.FadingWithPanel(FadeSeconds, FadeSeconds);
    }

    protected override void Awake()
    {
        InitTween();
        DisablePanel();
    }

    protected virtual void OnShowDone()
    {
        Renderer.ExpectRest();
        onShowDoneFixedTransition?.Invoke();
        InvokeOnShowDone();
    }

    protected virtual void OnHideDone()
    {
        onHideDoneFixedTransision?.Invoke();
        InvokeOnHideDone();

        // One of those callbacks may have shown the panel again.
        if (!IsShow)
            DisablePanel();
    }
}
