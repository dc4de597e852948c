/*
 * Draws a vertical bar whose fill stops at the marker of the last gift taken, with a badge on each
 * marker for passed or next. SetProgress is the entry point: it limits the count, then either sets
 * everything at once or runs a tween that moves the fill and settles the state when it ends. The
 * marker methods derive visibility from the count alone, so they can be called again with any
 * count.
 */
using Quabble.UI;

namespace Quabble.Features;

/// <summary>The bar down the side of the board's ad gifts, which fills to each gift as it is taken.</summary>
public sealed class DailyReward_UI_ProgressBonus : Component
{
    public const float Width = 56;
    private const float MarkerSize = 64;
    private const float FillSeconds = 1;

    /// <summary>
    /// Indexed by the count of gifts taken, with a leading 0 for none, so it is one longer than the
    /// marker arrays: entry 2 is the centre of the second marker, at index 1 there.
    /// </summary>
    private readonly float[] _HeightMilestones;
    private readonly Node[] _MilestonesPass;
    private readonly Node[] _MilestonesNPass;
    private readonly Node _FillBar = new Node("Fill").On(PlateStyle.Glossy(Palette.Reward, PlateStyle.Round) with { Lip = 0, Shadow = false });
    private Tween? m_Tweener;

    /// <summary>
    /// The height of the whole bar, which may reach past the last marker; the fill goes no further
    /// than that marker's centre.
    /// </summary>
    private readonly float length;

    /// <param name="markerHeights">From the top of the bar, the centre of each gift's marker.</param>
    public DailyReward_UI_ProgressBonus(float[] markerHeights, float length)
    {
        this.length = length;
        _HeightMilestones = [0, .. markerHeights];
        _MilestonesPass = [.. markerHeights.Select(_ => Ui.Badge(Palette.Go, Ui.Icon("check", 40), MarkerSize).Named("Passed"))];
        _MilestonesNPass = [.. markerHeights.Select(_ => Ui.Badge(Palette.Reward, Ui.Icon("video", 36), MarkerSize).Named("Next"))];
    }

    /// <summary>The count of gifts taken that the bar shows.</summary>
    public int m_CurrentVal { get; private set; }

    public float FillHeight => _FillBar.Height;

    public bool IsPassShown(int index) => _MilestonesPass[index].ActiveSelf;

    public void SetProgress(int current, int maximum, Action? onComplete = null, bool animated = false)
    {
        // Stops an earlier fill from writing the bar's height against the new one.
        m_Tweener?.Kill();
        // Keeps the value a legal index of _HeightMilestones: with four markers, -1 becomes 0 and
        // 5 becomes 4.
        int value = current < 0 ? 0 : Math.Min(current, Math.Min(maximum, _HeightMilestones.Length - 1));
        if (!animated)
        {
            m_CurrentVal = value;
            UpdateProgress(_HeightMilestones[value]);
            // Here the callback runs before the markers are updated, whereas the animated path
            // updates them first.
            onComplete?.Invoke();
            UpdateMilestonePass(value, animated: false);
            UpdateMilestoneNPass(value, animated: false);
            return;
        }

        // The check mark appears as the fill sets off, but the next marker only when it arrives.
        // m_CurrentVal also waits for the end, so a fill begun before then starts from the last
        // settled count.
        UpdateMilestonePass(value, animated: true);
        m_Tweener = Tween.Value(_HeightMilestones[m_CurrentVal], _HeightMilestones[value], FillSeconds, UpdateProgress)
            .Targeting(this).Ease(Ease.OutQuad).OnComplete(() =>
            {
                m_CurrentVal = value;
                UpdateProgress(_HeightMilestones[value]);
                UpdateMilestoneNPass(value, animated: false);
                onComplete?.Invoke();
            });
    }

    public void UpdateProgress(float height) => _FillBar.Sized(Width - 16, height);

    public void UpdateMilestonePass(int count, bool animated) => Show(_MilestonesPass, index => index < count, animated);

    /// <summary>
    /// The comparison includes the count itself: with one gift taken, markers 0 and 1 are active,
    /// and marker 0 has its check mark at the same spot. With all four taken there is no further
    /// marker to light.
    /// </summary>
    public void UpdateMilestoneNPass(int count, bool animated) => Show(_MilestonesNPass, index => index <= count, animated);

    public static void ScaleMilestone(Node marker) => marker.TweenScale(1, 0.2f).From(1.1f).Ease(Ease.InQuad);

    protected override void Build()
    {
        Node.Sized(Width, length).On(PlateStyle.Pill).Add(_FillBar.Docked(Anchor.Top, 0, 8));
        for (int index = 0; index < _MilestonesPass.Length; index++)
        {
            // Skips the leading 0 entry, and is negative because offsets from the top run
            // downwards: a height of 80 is placed at -80.
            float y = -_HeightMilestones[index + 1];
            Node.Add(Ui.Badge(Palette.Night, Ui.Gap(0), MarkerSize * 0.6f).At(Anchor.Top, 0, y));
            Node.Add(_MilestonesNPass[index].Hidden().At(Anchor.Top, 0, y));
            // Added after the next badge because both are active on a passed marker, and the check
            // mark has to be the one on top.
            Node.Add(_MilestonesPass[index].Hidden().At(Anchor.Top, 0, y));
        }
    }

    private static void Show(Node[] markers, Func<int, bool> shown, bool animated)
    {
        for (int index = 0; index < markers.Length; index++)
        {
            // Has to come before SetActive, which overwrites the state read here; a marker that is
            // already showing is not scaled again.
            if (animated && !markers[index].ActiveSelf)
                ScaleMilestone(markers[index]);
            markers[index].SetActive(shown(index));
        }
    }
}
