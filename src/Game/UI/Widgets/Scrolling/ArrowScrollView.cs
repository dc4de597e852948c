namespace Quabble.UI;

/// <summary>Shows an arrow at each end of a scroll view that has more than a little hidden beyond it.</summary>
public sealed class ArrowScrollView(ScrollView scrollView, Node? arrowTop, Node? arrowBottom, float distance = 60) : Component
{
    protected override void Start() => scrollView.ValueChanged += _ =>
    {
        arrowTop?.SetActive(scrollView.Offset > distance);
        arrowBottom?.SetActive(scrollView.MaxOffset - scrollView.Offset > distance);
    };
}
