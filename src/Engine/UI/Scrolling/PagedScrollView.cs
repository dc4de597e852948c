namespace Quabble.Engine;

/// <summary>A horizontal scroll view that always comes to rest on one of its content's children, each as wide as the view.</summary>
public sealed class PagedScrollView(INode content) : ScrollView(content, horizontal: true)
{
    /// <summary>The speed, in pixels a second, at which a short drag still turns the page.</summary>
    private const float FlickSpeed = 400;

    public event Action<int>? PageChanged;

    /// <summary>The page that is shown, or that the view is on its way to.</summary>
    public int Page { get; private set; }

    public int PageCount => ViewLength > 0 ? (int)MathF.Round(MaxOffset / ViewLength) + 1 : 1;

    private float PageStep => MaxOffset / Math.Max(PageCount - 1, 1);

    public void GoToPage(int page, bool instant = false)
    {
        int previous = Page;
        Page = Math.Clamp(page, 0, PageCount - 1);
        if (instant)
            Offset = Page * PageStep;
        else
            GlideTo(Page * PageStep);

        if (Page != previous)
            PageChanged?.Invoke(Page);
    }

    protected override void OnEnable() => GoToPage(Page, instant: true);

    protected override void OnReleased()
    {
        float position = PageStep > 0 ? Offset / PageStep : 0;
        GoToPage((int)(Velocity switch
        {
            > FlickSpeed => MathF.Ceiling(position),
            < -FlickSpeed => MathF.Floor(position),
            _ => MathF.Round(position),
        }));
    }

    protected override void Turn(float notches) => GoToPage(Page - Math.Sign(notches));
}
