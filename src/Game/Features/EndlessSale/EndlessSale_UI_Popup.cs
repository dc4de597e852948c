/*
 * Plays the endless sale's chain of cards and turns a tap on its head into a collected pack. SShow
 * starts corouShow, which deals new cards or puts the present ones back in place. A tap goes
 * through OnClickCollectPack to EndlessSaleRules, and Collect then runs OnCollectedPack and
 * ChangePacks to move the view on. EndlessSaleManager holds the true position as IdPack; m_LtPacks
 * and m_PackCurrent follow it and are compared with it at the next show. SShow also makes the
 * pool, so it must come before any routine that spawns cards.
 */
using Quabble.UI;

namespace Quabble.Features;

/// <summary>
/// The weekend chain, six cards at a time from the next pack to collect. A collected card flies its rewards out and leaves; the others
/// move up a place, the next one opens when it reaches the head, and a new card enters at the end.
/// </summary>
[Template("UI/Popups2/EndlessSale_UI_Popup")]
public sealed class EndlessSale_UI_Popup : Popup2UI<EndlessSale_UI_Popup>
{
    /// <summary>
    /// The distance from one card's centre to the next: a card's height and a gap of 22.
    /// </summary>
    private const float Step = EndlessPackView.Height + 22;
    private const float MoveSeconds = 0.8f;

    /// <summary>The cards' places, the head first; a card enters at the last and moves to the one before it.</summary>
    private static readonly Vector2[] m_TransitionPoints = PlacesOfCards();

    private readonly QLocalizedLabel m_TxtTimeRemain = Ui.Text("SalePack.EndsIn", TextStyles.Body, "");
    private readonly Node m_PackParent = new Node("Chain").Sized(PopupFrame.ContentWidth, EndlessSaleManager.ShownPacks * Step - 22);
    private readonly Node m_ArrowParent = new Node("Arrows").Stretched();
    private readonly Animator[] m_AnimArrows;
    private readonly List<EndlessPackView> m_LtPacks = [];
    private readonly Template<EndlessPackView> m_PackTemplates = new("EndlessPack", () => new EndlessPackView());
    private CustomPool<EndlessPackView>? pool;
    private RoutineHandle? showing;

    public EndlessSale_UI_Popup()
    {
        m_AnimArrows = new Animator[EndlessSaleManager.ShownPacks - 1];
        for (int i = 0; i < m_AnimArrows.Length; i++)
            m_AnimArrows[i] = new Animator();
    }

    /// <summary>
    /// The one card whose tap is accepted, or null with no chain. Collect hands this on to the next
    /// card at once, though that card stays locked until its move ends or the popup is shown again.
    /// </summary>
    public EndlessPackView? m_PackCurrent { get; private set; }

    /// <summary>The cards on show, from the head.</summary>
    public IReadOnlyList<EndlessPackView> Cards => m_LtPacks;

    private static EndlessSaleManager? Manager => EndlessSaleManager.Instance;

    public override void SShow()
    {
        // Without a running sale the popup does not open at all.
        if (Manager is not { IsActiveElS: true } manager)
            return;

        base.SShow();
        ActiveArrows(false);
        pool ??= new CustomPool<EndlessPackView>(m_PackTemplates, 0, m_PackParent);
        // A card that is active in the pool but gone from the chain was collected, and its
        // OnCollectedPack never reached the release. The loop walks a copy, because releasing
        // takes cards out of use while it runs.
        foreach (var card in pool.ActiveList.Except(m_LtPacks).ToArray())
            pool.Release(card);
        // The sale may have moved on without these cards. Emptying the list makes corouShow deal a
        // new chain from IdPack; otherwise the same cards are kept and shown again.
        if (!IsChainInPlace(manager.IdPack))
        {
            foreach (var card in m_LtPacks)
                pool.Release(card);
            m_LtPacks.Clear();
        }

        foreach (var card in m_LtPacks)
            card.Node.SetActive(false);
        UpdateTime(manager.GetTimeRemain);
        // A show still running from before would go on placing cards beside the new one, so it is
        // stopped first.
        showing?.Stop();
        showing = StartRoutine(corouShow(manager.IdPack));
    }

    public override void HHide()
    {
        base.HHide();
        PurchaseFunnel.Hidden();
    }

    /// <summary>Shows or hides the arrows between the cards.</summary>
    public void ActiveArrows(bool isActive) => m_ArrowParent.SetActive(isActive);

    public void UpdateTime(float seconds) => m_TxtTimeRemain.SetValue(GameHelper.TimeLeftToString(seconds));

    /// <summary>The card at the head was tapped: a free pack is collected at once, a paid one once the store has taken the payment.</summary>
    public void OnClickCollectPack(EndlessPackView card)
    {
        // Taps on waiting cards end here, and so does a second tap on a collected card, since
        // Collect has already moved m_PackCurrent on.
        if (card != m_PackCurrent || card.m_Config is not { } pack)
            return;

        if (pack.IsFree)
        {
            // Null means that the sale has ended or its head is another pack; the card then stays
            // as it is.
            if (EndlessSaleRules.CollectFree(pack) is { } collected)
                Collect(card, collected);
            return;
        }

        App.SafeCall(() =>
        {
            var product = pack.Product;
            // The store answers later, perhaps with the popup closed, so the callback keeps its
            // own card and pack instead of reading m_PackCurrent again.
            SdkBridge.PurchaseIAP(product.skuAndroid, product.priceInDollar, () =>
            {
                PurchaseFunnel.Succeeded();
                Collect(card, EndlessSaleRules.Bought(pack));
            }, PurchaseFunnel.Failed);
            PurchaseFunnel.BuyPressed();
        });
    }

    protected override void Start()
    {
        if (Manager is { } manager)
            manager.onUpdateTime += UpdateTime;
    }

    protected override void OnDestroy()
    {
        // The manager is not owned by the popup, and its event would go on calling a destroyed
        // one.
        if (Manager is { } manager)
            manager.onUpdateTime -= UpdateTime;
    }

    protected override INode Layout()
    {
        m_ArrowParent.Holding(m_AnimArrows.Select((animator, i) =>
        {
            // The offset of 11 puts the arrow in the middle of the gap: card i ends at 22 - (i +
            // 1) * Step and the next one begins 22 lower.
            var arrow = Ui.Picture("endlesssale/arrow", 64).Named("Arrow " + i).At(Anchor.Top, 0, -(i + 1) * Step + 11).With(animator);
            animator.Add("Arrow_Spawn", 0.3f).MoveY(arrow, (0, 16), (0.3f, 0, Ease.OutBack)).Fade(arrow, (0, 0), (0.2f, 1));
            animator.Add("Arrow_Despawn", 0.2f).Fade(arrow, (0, 1), (0.2f, 0));
            return arrow;
        }));
        return new PopupFrame("EndlessSale.Title", HHide)
        {
            Accent = Palette.EndlessSale,
            Header = Ui.Picture("endlesssale/header", 300),
            Content =
            [
                Ui.Text("EndlessSale.Line", TextStyles.Card).Within(PopupFrame.ContentWidth, 2),
                OfferPieces.TimerPill(m_TxtTimeRemain),
                Ui.Box(PopupFrame.ContentWidth, m_PackParent.Height, m_PackParent, m_ArrowParent).With(new Clip(40)),
            ],
        };
    }

    // Loops over numbers, where queries would be compiled in the popup's first frame.
    private static Vector2[] PlacesOfCards()
    {
        // One place more than the cards on show. The extra one lies below the clipped box, so a
        // new card starts there unseen.
        var places = new Vector2[EndlessSaleManager.ShownPacks + 1];
        for (int i = 0; i < places.Length; i++)
            places[i] = new Vector2(0, -EndlessPackView.Height / 2 - i * Step);
        return places;
    }

    /// <summary>
    /// True when the list has the expected length and its ids run on from idPack without a gap; a
    /// card without a config counts as id 0.
    /// </summary>
    private bool IsChainInPlace(int idPack)
    {
        if (m_LtPacks.Count != ShownFrom(idPack))
            return false;
        for (int i = 0; i < m_LtPacks.Count; i++)
        {
            if ((m_LtPacks[i].m_Config?.id ?? 0) != idPack + i)
                return false;
        }

        return true;
    }

    /// <summary>
    /// How many cards the chain can still show. With a MaxPack of 20 and six places, pack 10 gives
    /// 6, pack 17 gives 4 and pack 21 gives 0.
    /// </summary>
    private static int ShownFrom(int idPack) => Math.Clamp(EndlessSaleManager.MaxPack - idPack + 1, 0, EndlessSaleManager.ShownPacks);

    private Routine corouShow(int idPack)
    {
        if (m_LtPacks.Count == 0)
        {
            m_PackCurrent = null;
            for (int id = idPack; id < idPack + ShownFrom(idPack); id++)
            {
                if (EndlessSaleConfig.GetElSaleConfig(id) is not { } pack)
                    break;

                // Holds for the first card dealt; the later ones wait locked for their turn.
                bool isUnlock = m_PackCurrent is null && id == idPack;
                var card = Spawn(pack, m_TransitionPoints[id - idPack], isUnlock);
                if (isUnlock)
                    m_PackCurrent = card;
                m_LtPacks.Add(card);
                yield return Wait.Seconds(0.05f);
            }
        }
        else
        {
            for (int i = 0; i < m_LtPacks.Count; i++)
            {
                var card = m_LtPacks[i];
                card.Node.SetActive(true);
                // A closed popup may have left a card halfway through its move, so each one is set
                // to its place again.
                card.Node.At(Anchor.Top, m_TransitionPoints[i].X, m_TransitionPoints[i].Y);
                card.Refresh();
                // This head became current while its move was never finished in view, so its
                // opening is played now.
                if (card == m_PackCurrent && !card.m_IsUnlock)
                    card.StartRoutine(card.OnUnlockPack());
                TrackShown(card.m_Config);
                yield return Wait.Seconds(0.05f);
            }
        }

        yield return Wait.Seconds(0.1f);
        ShowArrows("Arrow_Spawn");
        m_PackCurrent?.PlayIdle();
    }

    private EndlessPackView Spawn(EndlessSaleConfig pack, Vector2 point, bool isUnlock)
    {
        var card = pool!.Spawn();
        card.Node.MoveToFront();
        card.Node.At(Anchor.Top, point.X, point.Y);
        card.InitPack(pack, isUnlock, OnClickCollectPack);
        TrackShown(pack);
        return card;
    }

    private static void TrackShown(EndlessSaleConfig? pack)
    {
        if (pack is { IsFree: false })
            PurchaseFunnel.Shown(pack.Product, Event_IAP_TRACK.PLACEMENT._home);
    }

    // The rules have owed the rewards and moved the chain on in one frame; the cards only catch up.
    private void Collect(EndlessPackView card, EndlessCollect collected)
    {
        // The list and the head change before any animation, so a further tap or a new show
        // already meets the moved chain.
        m_LtPacks.Remove(card);
        m_PackCurrent = m_LtPacks.FirstOrDefault();
        // Runs on App and not on the popup, so that closing the popup does not cut off the
        // rewards.
        App.StartRoutine(corouFlyRewards(card, collected.Owed));
        // A payment can be confirmed after the popup has closed; there is then nothing to animate
        // and the card goes straight back.
        if (Node.ActiveInHierarchy)
            StartRoutine(OnCollectedPack(card));
        else
            pool?.Release(card);
    }

    private static Routine corouFlyRewards(EndlessPackView card, QGameReward[] owed)
    {
        // Reward k starts after 0.4 + 0.3 * k seconds, so the third one starts at 1.0. If its
        // point on the card is no longer visible, null is passed in place of a starting point.
        yield return Wait.Seconds(0.4f);
        for (int k = 0; k < owed.Length; k++)
        {
            var point = card.RewardPoint(k);
            owed[k].CollectReward(point.ActiveInHierarchy ? point : null);
            yield return Wait.Seconds(0.3f);
        }
    }

    private Routine OnCollectedPack(EndlessPackView card)
    {
        card.ShowFinish();
        yield return Wait.Seconds(1);
        card.PlayDespawn();
        ShowArrows("Arrow_Despawn");
        yield return Wait.Seconds(0.7f);
        // Started as a routine of its own, so the others move up while this one waits; the card is
        // released about 2.7 seconds after the tap.
        StartRoutine(ChangePacks());
        yield return Wait.Seconds(1);
        pool?.Release(card);
    }

    private Routine ChangePacks()
    {
        if (Manager is not { } manager)
            yield break;

        int count = m_LtPacks.Count;
        // Both limits matter, as the list can change during the waits: another collection may
        // shorten it, and a card added at the end is already moving to its own place.
        for (int i = 0; i < count && i < m_LtPacks.Count; i++)
        {
            var card = m_LtPacks[i];
            var move = card.Node.TweenAnchoredMove(m_TransitionPoints[i], MoveSeconds).Ease(Ease.OutQuart);
            // Compared by id and not by position, so a card opens when the manager agrees that it
            // is the head.
            if (card.m_Config?.id == manager.IdPack)
                move.OnComplete(() => UnlockInView(card));
            yield return Wait.Seconds(0.1f);
        }

        if (manager.HasPackWait(out int id) && EndlessSaleConfig.GetElSaleConfig(id) is { } pack)
        {
            // Enters at the hidden place below the box and moves to the last visible one. Near the
            // end of the chain no pack waits, and the chain grows shorter.
            var card = Spawn(pack, m_TransitionPoints[^1], isUnlock: false);
            m_LtPacks.Add(card);
            card.Node.TweenAnchoredMove(m_TransitionPoints[^2], MoveSeconds).Ease(Ease.OutQuart);
            yield return Wait.Seconds(0.1f);
        }

        yield return Wait.Seconds(0.2f);
        ShowArrows("Arrow_Spawn");
    }

    // A popup closed during the move leaves the card to be opened when it is shown again.
    private static void UnlockInView(EndlessPackView card)
    {
        if (card.Node.ActiveInHierarchy && !card.m_IsUnlock)
            card.StartRoutine(card.OnUnlockPack());
    }

    private void ShowArrows(string clip)
    {
        ActiveArrows(true);
        for (int i = 0; i < m_AnimArrows.Length; i++)
        {
            // An arrow points from a card to the one after it, so the last cards of the chain have none below them.
            m_AnimArrows[i].Node.SetActive(i < m_LtPacks.Count - 1);
            m_AnimArrows[i].Play(clip);
        }
    }
}
