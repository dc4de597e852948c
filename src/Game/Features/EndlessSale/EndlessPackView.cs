using Quabble.UI;

namespace Quabble.Features;

/// <summary>
/// One card of the weekend chain: the pack's rewards, or a gift box when it holds more than two, and its button, which shows "Free" or
/// the price. Only the card whose turn it is takes a tap; the others' buttons are greyed and wear a padlock beside their text until
/// they reach the head of the chain. A gift box asks what is inside it, and a tap on it, on any card, shows the rewards in a tip.
/// </summary>
public sealed class EndlessPackView : Component
{
    public const float Width = PopupFrame.ContentWidth;
    public const float Height = 168;

    private const float IconSize = 136;
    private const float ButtonWidth = 340;
    private const float ButtonHeight = 116;
    private const float GiftIconSize = 120;
    private const float InsideWidth = Width - 30 - ButtonWidth - 30 - 20 - GiftIconSize - 16 - 12;

    private readonly Node m_Current = new Node("Current").On(PlateStyle.Glossy(Palette.EndlessSale, 48));
    private readonly Label txtButton = new(TextStyles.Heading.On(Palette.Go), "");
    private readonly QButton m_BtnCollect;
    private readonly Node m_GiftBox = Ui.Picture("chests/gift_closed", GiftIconSize).Named("Box").Node;
    private readonly QLocalizedLabel txtInside = new QLocalizedLabel(TextStyles.CardSmall, "EndlessSale.Inside")
    { ReadableSize = TextStyles.SmallestSize, Alignment = Anchor.Left }.Within(InsideWidth, lines: 2);
    private readonly QButton m_Gift;
    private readonly QGameRewardRender[] m_RewardRds = OfferPieces.Widgets(EndlessSaleConfig.ShownRewards, IconSize);
    private readonly Node m_Rewards;
    private readonly Node[] m_GiftTranfsRw = [.. Enumerable.Range(0, 3).Select(i => new Node("GiftPoint " + i).Sized(10))];
    private readonly Node m_UILock = Ui.Icon("lock", 64).Named("Lock").Node;
    private readonly Node m_Finish = Ui.Icon("check", 110).Named("Collected").Node;
    private readonly Animator m_Anim = new();
    private Action<EndlessPackView>? m_OnClick;

    public EndlessPackView()
    {
        m_BtnCollect = Ui.Button("Collect", Palette.Go, OnClick, ButtonWidth, ButtonHeight,
            Ui.Row(8, m_UILock, txtButton));
        m_Rewards = Ui.Row(OfferPieces.ShelfGap, m_RewardRds).Named("Rewards").Node;
        m_Gift = Ui.Tappable("Gift", ShowInside, Ui.Box(GiftIconSize + 16 + InsideWidth, Height,
            m_GiftBox.Docked(Anchor.Left, 0), txtInside.Docked(Anchor.Left, GiftIconSize + 16)));
    }

    public EndlessSaleConfig? m_Config { get; private set; }

    public bool m_IsUnlock { get; private set; }

    /// <summary>The button's text: "Free", or the pack's price.</summary>
    public string ButtonText => txtButton.Text;

    /// <summary>The gift box's question, as it is shown.</summary>
    public Label InsideText => txtInside;

    /// <summary>Sets the card up for a pack, locked or open, with what a tap on its button does.</summary>
    public void InitPack(EndlessSaleConfig pack, bool isUnlock, Action<EndlessPackView> onClick)
    {
        m_Config = pack;
        m_IsUnlock = isUnlock;
        m_OnClick = onClick;
        Node.Named("Pack " + pack.id);
        m_Gift.Node.SetActive(pack.IsGift);
        m_Rewards.SetActive(!pack.IsGift);
        m_Current.SetActive(isUnlock);
        m_Current.Opacity = 1;
        m_UILock.SetActive(!isUnlock);
        m_UILock.LocalScale = Vector2.One;
        m_UILock.Opacity = 1;
        ShowLocked(!isUnlock);
        m_Finish.SetActive(false);
        m_BtnCollect.Node.SetActive(true);
        if (!pack.IsGift)
            OfferPieces.Fill(m_RewardRds, pack.Rewards);
        RefreshText();
        m_Anim.Play("ELS_Spawn");
    }

    /// <summary>Shows the card again as it was, on a later showing of the popup.</summary>
    public void Refresh()
    {
        RefreshText();
        m_Anim.Play("ELS_Spawn");
    }

    public void PlayIdle() => m_Anim.Play("ELS_Idle");

    /// <summary>Opens, or closes again, the tip that shows what the gift box holds.</summary>
    public void ShowInside()
    {
        if (m_Config is not { IsGift: true } pack)
            return;

        var box = m_GiftBox;
        var tip = GameHelper.GetPosUI(box, 0, 0.5f);
        TooltipsManager.Instance.TooltipRewards.ShowTooltip(tip.X, tip.Y, "", pack.Rewards, m_Gift.Node);
    }

    public void PlayDespawn() => m_Anim.Play("ELS_Despawn");

    /// <summary>Where the k-th reward of the pack flies from.</summary>
    public Node RewardPoint(int k) => m_Config is { IsGift: true } ? m_GiftTranfsRw[k % m_GiftTranfsRw.Length] : m_RewardRds[k % m_RewardRds.Length].Node;

    /// <summary>The card's turn has come: its padlock opens and its highlight fades in.</summary>
    public Routine OnUnlockPack()
    {
        m_IsUnlock = true;
        m_UILock.TweenScale(1.4f, 0.25f).Ease(Ease.OutQuad);
        m_UILock.TweenOpacity(0, 0.25f).OnComplete(() => m_UILock.SetActive(false));
        ShowLocked(false);
        PlayIdle();
        yield return Wait.Seconds(0.15f);
        m_Current.SetActive(true);
        m_Current.TweenOpacity(1, 0.2f).From(0);
    }

    /// <summary>The card is collected: its button goes and the collected mark pops in.</summary>
    public void ShowFinish()
    {
        m_BtnCollect.Node.SetActive(false);
        m_Finish.SetActive(true);
        m_Finish.KillTweens();
        m_Finish.Scaled(0.3f).TweenScale(1, 0.35f).Ease(Ease.OutBack);
        SoundController.gInstance?.PlayRewardAppear();
    }

    protected override void Build()
    {
        m_GiftBox.Holding(m_GiftTranfsRw[0].At(-30, 9), m_GiftTranfsRw[1].At(0, 26), m_GiftTranfsRw[2].At(30, 9));
        var face = Ui.Box(Width, Height,
            m_Gift.Docked(Anchor.Left, 30),
            m_Rewards.Docked(Anchor.Left, 40),
            m_BtnCollect.Docked(Anchor.Right, 30),
            m_Finish.Docked(Anchor.Right, 110)).On(PlateStyle.Tile).Named("Face");
        Node.Sized(Width, Height).Holding(m_Current.Stretched(new Insets(-10, -10, -10, -10)), face);
        Node.With(m_Anim);
        m_Anim.Add("ELS_Spawn", 0.3f).Scale(face, (0, 0.6f), (0.3f, 1, Ease.OutBack)).Fade(face, (0, 0), (0.15f, 1));
        m_Anim.Add("ELS_Idle", 1.2f).Looping().Scale(face, (0, 1), (0.6f, 1.03f, Ease.InOutQuad), (1.2f, 1, Ease.InOutQuad));
        m_Anim.Add("ELS_Despawn", 0.4f).Scale(face, (0, 1), (0.4f, 0.5f, Ease.InBack)).Fade(face, (0, 1), (0.25f, 1), (0.4f, 0));
    }

    private void RefreshText()
    {
        if (m_Config is not { } pack)
            return;

        // A store that has no price for a product may answer with a bare zero.
        string price = pack.IsFree ? Localization.Get("General.Free") : pack.Product.GetPriceText();
        txtButton.Text = price == "0" ? pack.Product.defaultPriceStringInDollar : price;
    }

    // A locked button makes room for its padlock beside the text.
    private void ShowLocked(bool isLocked)
    {
        m_BtnCollect.SetGreyscale(isLocked);
        txtButton.Within(ButtonWidth - (isLocked ? 112 : 40));
    }

    private void OnClick()
    {
        if (m_IsUnlock)
            m_OnClick?.Invoke(this);
    }
}
