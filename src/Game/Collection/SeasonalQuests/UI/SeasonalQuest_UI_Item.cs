using Quabble.UI;

namespace Quabble.Collection;

/// <summary>One quest on a seasonal event's screen: what to do, how far along it is, its tokens, and its claim button.</summary>
public sealed class SeasonalQuest_UI_Item(ISeasonalQuestEvent seasonal) : Component
{
    public const float Height = 196;

    /// <summary>The room of the description: the row's width beside the icon and its tokens, in two lines.</summary>
    public const float DescriptionWidth = PopupFrame.ContentWidth - TextLeft - 16;

    public const int DescriptionLines = 2;

    private const float IconSize = 100;
    private const float ButtonWidth = 220;
    private const float TextLeft = 160;

    // The tokens stand under the icon, so the description has the row's width. The bar has the rest of the lower half to itself while
    // the quest runs, and makes room for the claimed mark once it is done; the claim button stands in its place in between.
    private const float BarWidth = PopupFrame.ContentWidth - TextLeft - 34;
    private const float DoneBarWidth = PopupFrame.ContentWidth - TextLeft - ButtonWidth - 50;

    private readonly Node _Finish = Ui.Layer("Done").On(PlateStyle.Flat(Palette.Reward.WithAlpha(0.35f), 36)).Hidden();
    private readonly ClaimedMark _Claimed = new(80);
    private readonly Image _IconQuest = new Image((Sprite?)null).Sized(IconSize * 0.9f);
    private readonly QLocalizedLabel _TxtDes = Ui.Text("", TextStyles.CardSmall);
    private readonly UIProgressBarText _PTProgress = new();
    private readonly QLocalizedLabel _TxtReward = Ui.Text("Common.Verbatim", TextStyles.Small);
    private readonly Image _IMRose = Ui.Picture(seasonal.Look.Token, 56);
    private Node? _IWTReward;
    private QButton? _BtnClaim;
    private Action<int>? _OnClaim;

    public IQuestRecord? _QuestData { get; private set; }

    public void SetData(IQuestRecord record, Action<int> onClaim)
    {
        _QuestData = record;
        _OnClaim = onClaim;
        UpdateState();
    }

    public void UpdateState()
    {
        if (_QuestData is not { } record || record.GetConfig() is not { } quest)
            return;

        bool canClaim = record.CanClaim();
        bool claimed = record.CompletedTask();
        _Finish.SetActive(canClaim);
        _Claimed.SetActive(claimed);
        _BtnClaim?.SetActive(canClaim);
        _IWTReward?.SetActive(!claimed);
        _TxtDes.Text = DataExtension.GetDesQuest(quest);
        _PTProgress.SetProgress(record.process, quest.targetNumber);
        _PTProgress.Node.SetActive(!canClaim);
        _PTProgress.Node.Size = _PTProgress.Node.Size with { X = claimed ? DoneBarWidth : BarWidth };
        _TxtReward.SetValue($"x{Localization.Number(quest.token)}");
        _IconQuest.Sprite = TaskAsset.GetTaskAsset(quest.type) is { } asset ? Sprite.Load(asset.icon) : null;
        Node.Opacity = claimed ? 0.7f : 1;
    }

    /// <summary>Claims the quest: its tokens rise from the button and go to the run.</summary>
    public void Claim()
    {
        if (_QuestData is not { } record || SeasonalQuestRules.ClaimQuest(seasonal, record) is not { } claim)
            return;

        if (_BtnClaim is not null)
            RewardCollectController.Instance.PlayCollectRewardFx(Sprite.Load(seasonal.Look.Token), claim.Tokens, _BtnClaim);
        _OnClaim?.Invoke(claim.Tokens);
        UpdateState();
    }

    protected override void Build()
    {
        _BtnClaim = Ui.Button("General.Claim", Palette.Go, Claim, ButtonWidth, Ui.SmallButtonHeight).Named("Claim");
        _IWTReward = Ui.Row(4, _IMRose, _TxtReward).Named("Tokens").Node;
        Node.Sized(PopupFrame.ContentWidth, Height).On(PlateStyle.Tile).Holding(
            _Finish,
            Ui.Box(IconSize, IconSize, _IconQuest).On(PlateStyle.Well).Named("Task").Docked(Anchor.TopLeft, 34, 12),
            _IWTReward.Docked(Anchor.BottomLeft, 14, 10),
            _TxtDes.Within(DescriptionWidth, DescriptionLines).Justified(Anchor.Left).Docked(Anchor.TopLeft, TextLeft, 14),
            _PTProgress.Node.Sized(BarWidth, 44).Docked(Anchor.BottomLeft, TextLeft, 16),
            _BtnClaim.Docked(Anchor.BottomRight, 20, 14),
            _Claimed.Docked(Anchor.BottomRight, 60, 16));
    }
}
