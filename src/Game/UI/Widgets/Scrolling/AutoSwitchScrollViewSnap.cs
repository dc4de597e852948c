namespace Quabble.UI;

/// <summary>Turns the paged view on its node to the next page when it has been left alone for a while.</summary>
public sealed class AutoSwitchScrollViewSnap : Component
{
    private const float SecondsAPage = 10;

    private float lastTimeSwitch;

    private PagedScrollView Pages => Node.Require<PagedScrollView>();

    public void ResetTime() => lastTimeSwitch = Time.Game;

    protected override void OnEnable() => ResetTime();

    protected override void Start() => Pages.PageChanged += _ => ResetTime();

    protected override void Update()
    {
        if (Time.Game - lastTimeSwitch < SecondsAPage)
            return;

        ResetTime();
        Pages.GoToPage((Pages.Page + 1) % Pages.PageCount);
    }
}
