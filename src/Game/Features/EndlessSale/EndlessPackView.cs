using Quabble.UI;

namespace Quabble.Features;

/// <summary>
/// One card of the weekend chain: the pack's rewards, or a gift box when it holds more than two, and its button, which shows "Free" or
/// the price. Only the card whose turn it is takes a tap; the others' buttons are greyed and wear a padlock beside their text until
/// they reach the head of the chain.
/// </summary>
public sealed class EndlessPackView : Component
{
    public const float Width = PopupFrame.ContentWidth;
    public const float Height = 168;

    private const float IconSize = 136;
    private const float ButtonWidth = 340;
    private const float ButtonHeight = 116;

    private readonly Node m_Current = new Node("Current").On(PlateStyle.Glossy(Palette.EndlessSale, 48));
    private readonly Label txtButton = new(TextStyles.Heading.On(Palette.Go), "");
    private readonly QButton m_BtnCollect;
    private readonly Node m_Gift = Ui.Picture("chests/gift_closed", IconSize).Named("Gift").Node;
    private readonly QGameRewardRender[] m_RewardRds = OfferParts.Widgets(EndlessSaleConfig.ShownRewards, IconSize);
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
        m_Rewards = Ui.Row(OfferParts.ShelfGap, m_RewardRds).Named("Rewards").Node;
    }

    public EndlessSaleConfig? m_Config { get; private set; }

    public bool m_IsUnlock { get; private set; }

    /// <summary>The button's text: "Free", or the pack's price.</summary>
    public string ButtonText => txtButton.Text;

    /// <summary>Sets the card up for a pack, locked or open, with what a tap on its button does.</summary>
    public void InitPack(EndlessSaleConfig pack, bool isUnlock, Action<EndlessPackView> onClick)
    {
        m_Config = pack;
        m_IsUnlock = isUnlock;
        m_OnClick = onClick;
        Node.Named("Pack " + pack.id);
        m_Gift.SetActive(pack.IsGift);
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
            OfferParts.Fill(m_RewardRds, pack.Rewards);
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
        m_Gift.Holding(m_GiftTranfsRw[0].At(-34, 10), m_GiftTranfsRw[1].At(0, 30), m_GiftTranfsRw[2].At(34, 10));
        var face = Ui.Box(Width, Height,
            m_Gift.Docked(Anchor.Left, 110),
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
