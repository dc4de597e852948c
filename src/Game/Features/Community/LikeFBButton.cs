namespace Quabble.Features;

/// <summary>
/// Opens the game's community page in the browser. The first visit pays 50 coins, which are owed from the tap on, so that closing
/// the game before the reward shows loses nothing.
/// </summary>
public sealed class LikeFBButton : QButton
{
    public const int Reward = CommunityRules.Reward;

    private const float WaitSeconds = 1;

    private readonly Node _OBLike = Ui.Box(156, 68, Ui.Row(4, Ui.Icon("coin", 48), new Label(TextStyles.Small.On(Palette.Danger), $"+{Reward}")))
        .On(PlateStyle.Flat(Palette.Danger, PlateStyle.Round) with { Edge = Color.White }).Named("CommunityReward");

    /// <summary>Raised after each visit, so that every such button updates its marker.</summary>
    public static event Action? OnLikeFB;

    public static string Address => Settings.Get("community.webAddress", "");

    public override void OnClick()
    {
        base.OnClick();
        LikeFB();
    }

    public void OnChanged() => _OBLike.SetActive(!CommunityRules.HasVisited);

    public void LikeFB()
    {
        var visit = CommunityRules.Visit();
        PlatformServices.Links.Open(Address);
        App.StartRoutine(AfterVisit(visit.Owed));
    }

    protected override void Build()
    {
        var face = Ui.ButtonFace(Palette.Neutral, Ui.Picture("community/page", 84), Ui.Caption("Settings.Community", Palette.Neutral, 420));
        this.Sized(Ui.ButtonWidth, Ui.ButtonHeight).Pressable(face, _OBLike.At(Anchor.TopRight, -10, -14));
    }

    protected override void Start()
    {
        OnLikeFB += OnChanged;
        OnChanged();
    }

    protected override void OnDestroy() => OnLikeFB -= OnChanged;

    private static Routine AfterVisit(QGameReward[] reward)
    {
        yield return Wait.Seconds(WaitSeconds);
        OnLikeFB?.Invoke();
        if (reward.Length > 0)
            QPopupCollectRewardsFlyToButton.gInstance.ShowRewards(reward, "General.Congratulation");
    }
}
