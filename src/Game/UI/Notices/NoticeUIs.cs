using Quabble.Collection;
using Quabble.Features;

namespace Quabble.UI;

/// <summary>The queue of completion banners. They play one after another, and wait while a level or the home screen is busy.</summary>
public sealed class NoticeUIs : sSingleton<NoticeUIs>
{
    // Where a banner stands: at the screen's top edge, over the top bar, or, where that would cover a popup's title, above the highest title, below the
    // lowest popup, or at the screen's foot, whichever first covers no title.
    private const float HomeDepth = 185;
    private const float Gap = 16;
    private const float TopMargin = 12;
    private const float FootRoom = 170;

    private readonly Queue<Action> pushNotices = new();

    public bool HasNotice => pushNotices.Count > 0;

    public bool IsPushing { get; private set; }

    public static bool PausePush() => UIController.gInstance?.currentState == UIController.UIState.Ingame || UiMenu.isBlockNotice;

    /// <param name="init">Fills the banner, when its turn has come.</param>
    public void RegisterNotice<T>(Template<T> template, Action<T> init) where T : NoticeView
    {
        pushNotices.Enqueue(() =>
        {
            var banner = CreateNotice(template);
            init(banner);
            Place();
            banner.Push();
        });

        if (!IsPushing)
            PushNotice();
    }

    public T CreateNotice<T>(Template<T> template) where T : NoticeView
    {
        var banner = template.Instantiate(Node);
        banner.parent = this;
        return banner;
    }

    public void RegisterAchievementNotice(AchievementData record) => RegisterNotice(NoticeAchievement.Template, banner => banner.Init(record));

    public void PushNotice()
    {
        // A pause must clear the flag too, or the home screen would never release the banners that are left.
        IsPushing = HasNotice && !PausePush();
        if (IsPushing)
            pushNotices.Dequeue()();
    }

    /// <summary>Whether the banners stand in the screen's lower half, and so come in from below.</summary>
    public bool IsBelow { get; private set; }

    protected override void Build() => Node.At(Anchor.Top, 0, -HomeDepth).DrawnAt(DrawOrders.Notices);

    // A popup may open or close while a banner is in, so its place is looked at again every frame.
    protected override void LateUpdate()
    {
        if (IsPushing)
            Place();
    }

    // Loops over the areas, not queries: a query over areas or numbers is compiled where it is first run, which was the first frame of
    // the first popup to open under a banner.
    private void Place()
    {
        if (Node.Parent is not { } screen)
            return;

        var frames = Scene.FindAll<PopupFrame>();
        var titles = new Rect[frames.Count];
        int titleCount = 0;
        float titlesBottom = float.NegativeInfinity, windowsTop = float.PositiveInfinity;
        foreach (var frame in frames)
        {
            var title = Local(screen, frame.TitleArea);
            if (title.Size != Vector2.Zero)
            {
                titles[titleCount++] = title;
                titlesBottom = Math.Max(titlesBottom, title.Max.Y);
            }

            var window = Local(screen, frame.WindowArea);
            if (window.Size != Vector2.Zero)
                windowsTop = Math.Min(windowsTop, window.Min.Y);
        }

        var (top, bottom, half) = (screen.Rect.Max.Y, screen.Rect.Min.Y, NoticeView.Height / 2);
        float home = top - HomeDepth;
        float foot = bottom + FootRoom + half;
        float[] places =
        [
            home,
            titleCount == 0 ? home : titlesBottom + Gap + half,
            float.IsPositiveInfinity(windowsTop) ? foot : windowsTop - Gap - half,
        ];

        float place = foot;
        foreach (float y in places)
        {
            if (y + half <= top - TopMargin && y >= foot && !Covers(y))
            {
                place = y;
                break;
            }
        }

        Node.AnchoredPosition = new Vector2(0, place - top);
        IsBelow = place < (top + bottom) / 2;

        bool Covers(float y)
        {
            var banner = Rect.Around(new Vector2(0, y), new Vector2(NoticeView.Width, NoticeView.Height));
            for (int i = 0; i < titleCount; i++)
            {
                if (banner.Overlaps(titles[i]))
                    return true;
            }

            return false;
        }
    }

    private static Rect Local(Node screen, Rect world) =>
        world.Size == Vector2.Zero ? world : Rect.Spanning(screen.ToLocal(world.Min), screen.ToLocal(world.Max));

    protected override void Start()
    {
        AchievementManager.onFinishAchievement += RegisterAchievementNotice;
        SeasonalQuestNotices.Follow(this, true);
    }

    // The services outlive the scene: a list left subscribed would queue banners on a destroyed screen after a reload.
    protected override void OnDestroy()
    {
        AchievementManager.onFinishAchievement -= RegisterAchievementNotice;
        SeasonalQuestNotices.Follow(this, false);
    }
}
