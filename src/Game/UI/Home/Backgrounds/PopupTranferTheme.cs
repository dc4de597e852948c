/*
 * ShowPopup shrinks a hole in a full-screen dark fill to nothing and HidePopup grows it back, each
 * around the position it is given. Each registers its callback before it starts its transition, so
 * that the callback is in place when the transition ends.
 */
namespace Quabble.UI;

/// <summary>The iris that closes on the portal at a chapter's end, and opens again on the next chapter.</summary>
[Template("UI/Popups2/PopupTranferTheme")]
public sealed class PopupTranferTheme : Popup2UI<PopupTranferTheme>
{
    private const float Seconds = 0.8f;

    private static readonly Vector2 WideOpen = new(4400);

    private readonly Node m_Circle = new("Iris");

    public void ShowPopup(Vector2 position, Action? onDone)
    {
        m_Circle.Position = position;
        RegisterOnShowDone(onDone);
        SoundController.gInstance?.PlaySoundUI(AudioClip.Load("sfx/woosh"));
        SShow();
    }

    public void HidePopup(Vector2 position, Action? onDone)
    {
        m_Circle.Position = position;
        RegisterOnHideDone(onDone);
        HHide();
    }

    /// <summary>
    /// The fill is left open where m_Circle lies, so sizing that node alone moves the edge: 4400 to
    /// 0 on show, 0 to 4400 on hide.
    /// </summary>
    protected override INode Layout() => new Fill(Palette.Night) { CutOut = m_Circle }.With(new TapBlocker()).Stretched().Holding(m_Circle
        .Animated(SHOW_TWEEN_ID, node => node.TweenSize(Vector2.Zero, Seconds).From(WideOpen).Ease(Ease.OutCubic))
        .Animated(HIDE_TWEEN_ID, node => node.TweenSize(WideOpen, Seconds).From(Vector2.Zero).Ease(Ease.InCubic)));
}
