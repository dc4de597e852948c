using Quabble.Collection;
using Quabble.Features;

namespace Quabble.UI;

/// <summary>The queue of completion banners. They play one after another, and wait while a level or the home screen is busy.</summary>
public sealed class NoticeUIs : sSingleton<NoticeUIs>
{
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

    // At the very top, over the top bar, where it covers no popup's title.
    protected override void Build() => Node.At(Anchor.Top, 0, -150).DrawnAt(DrawOrders.Notices);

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
