/*
 * Runs the guide as a routine over nodes that the card owns: a step changes their draw order and
 * text style, waits for a tap, and puts them back before the next step begins. Say sets waitTut,
 * WaitTap lets taps in and holds the routine while the flag stays set, and ClickContinue clears
 * it. IsGuiding spans the whole sequence, so that OnDisable can tell an interrupted guide and
 * lower whatever a step had raised.
 */
using Quabble.UI;

namespace Quabble.Collection;

/// <summary>
/// The card's guide, shown once a run: three bubbles, each lifting the part of the card that it explains above a dimmer, and each
/// waiting for a tap.
/// </summary>
public sealed class BingoEvent_UI_Tut(BingoEvent_UI_Popup card) : Component
{
    private const int Raised = DrawOrders.TutorialHighlight;

    private readonly Fill _ObjBlock = new Fill(Palette.Dimmer).With(new TapBlocker()).Named("Blocker").Stretched();
    private readonly Label bubbleText = new(TextStyles.Card);
    private readonly Node _Character = Ui.Picture("skins/characters/Character_1_Default/preview", 250).Named("Character").Node;
    private readonly Node _TapContinue = Ui.Text("BingoEvent.TapContinue", TextStyles.CardSmall with { Color = Palette.Muted }).Named("TapHint").Node;
    private readonly QButton _BtnTapContinue = new QButton().Named("TapContinue");
    private BingoEvent_Sticker? _ObjSticker;
    private bool waitTut;

    /// <summary>Whether a bubble is waiting for a tap.</summary>
    public bool IsWaiting => waitTut;

    /// <summary>
    /// Built on first use and then kept, because a field initializer could not refer to bubbleText
    /// and _TapContinue.
    /// </summary>
    private Node BubbleSheet => field ??= Ui.Column(6, bubbleText.Within(640, lines: 4), _TapContinue)
        .Padded(Insets.Symmetric(40, 26)).On(PlateStyle.Bubble).Named("Bubble").Node;

    public bool IsGuiding { get; private set; }

    public Routine StartTut()
    {
        IsGuiding = true;
        Node.SetActive(true);
        _ObjBlock.SetActive(true);

        Say("BingoEvent.tut1");
        Raise(_Character, BubbleSheet, card.TimeLeftBlock);
        var timeColor = Whiten(card.TimeLeftText);
        yield return Wait.Seconds(1);
        yield return Wait.For(WaitTap());

        // The bubble is only hidden between steps and keeps its draw order; the next Say shows it
        // again.
        BubbleSheet.SetActive(false);
        Lower(_Character, card.TimeLeftBlock);
        card.TimeLeftText.Style = timeColor;
        yield return Wait.Seconds(0.2f);

        Say("BingoEvent.tut2");
        // Kept in a field, not a local, so that OnDisable can lower it too; when the card returns
        // none, the step goes on without a sticker.
        _ObjSticker = card.GetSticker(2, 1);
        Raise(_Character, card.TokenBlock, card.BingoButtonBlock, card.CostHint.Node);
        if (_ObjSticker is { } sticker)
            Raise(sticker.Node);
        var hintColor = Whiten(card.CostHint);
        yield return Wait.Seconds(1);
        yield return Wait.For(WaitTap());

        card.CostHint.Style = hintColor;
        BubbleSheet.SetActive(false);
        Lower(_Character, card.TokenBlock, card.BingoButtonBlock, card.CostHint.Node);
        if (_ObjSticker is { } shown)
            Lower(shown.Node);
        yield return Wait.Seconds(0.2f);

        Say("BingoEvent.tut3");
        Raise(_Character, card.GiftsBlock);
        // One above the gifts, which sit at Raised, and still below the tap button at Raised + 3,
        // which must stay on top to receive the tap.
        card.StateBlock.DrawOrder = Raised + 1;
        yield return Wait.Seconds(1);
        yield return Wait.For(WaitTap());

        BubbleSheet.SetActive(false);
        Lower(_Character, card.GiftsBlock, card.StateBlock);
        _ObjBlock.SetActive(false);
        Node.SetActive(false);
        IsGuiding = false;
    }

    public void ClickContinue()
    {
        // Say sets waitTut a second before WaitTap shows the hint, so a tap in that second is
        // dropped; a repeated tap finds the flag already cleared.
        if (!waitTut || !_TapContinue.ActiveSelf)
            return;

        waitTut = false;
        _TapContinue.SetActive(false);
    }

    protected override void Build()
    {
        _BtnTapContinue.onClick += ClickContinue;
        _BtnTapContinue.clickDelay = 0;
        // The guide speaks from the top of the screen, above the card, so that nothing it points at lies under it.
        BubbleSheet.Add(Ui.BubbleTail().Floating().Turned(-90).At(Anchor.Left, -24, 0));
        BubbleSheet.Docked(Anchor.TopRight, 30, 60);
        Node.Stretched().Holding(
            _ObjBlock.DrawnAt(DrawOrders.TutorialMask),
            _Character.Docked(Anchor.TopLeft, 20, 70),
            BubbleSheet,
            _BtnTapContinue.Stretched().DrawnAt(Raised + 3));
        BubbleSheet.SetActive(false);
        _TapContinue.SetActive(false);
        _BtnTapContinue.SetActive(false);
        Node.SetActive(false);
    }

    // A card closed in the middle leaves nothing raised behind it.
    protected override void OnDisable()
    {
        if (!IsGuiding)
            return;

        IsGuiding = waitTut = false;
        Lower(_Character, BubbleSheet, card.TimeLeftBlock, card.TokenBlock, card.BingoButtonBlock, card.CostHint.Node, card.GiftsBlock,
            card.StateBlock);
        if (_ObjSticker is { } sticker)
            Lower(sticker.Node);
    }

    /// <summary>
    /// Returns the style the label had, which the caller must hold and assign back when its step
    /// ends.
    /// </summary>
    private static TextStyle Whiten(Label label)
    {
        var before = label.Style;
        label.Style = before with { Color = Color.White, Outline = Palette.Ink };
        return before;
    }

    private static void Raise(params Node[] nodes)
    {
        foreach (var node in nodes)
            node.DrawOrder = Raised;
    }

    /// <summary>
    /// Clears the draw order instead of restoring an earlier value, so a node lowered here loses
    /// any explicit order it had before Raise.
    /// </summary>
    private static void Lower(params Node[] nodes)
    {
        foreach (var node in nodes)
            node.DrawOrder = null;
    }

    private void Say(string key)
    {
        bubbleText.Text = Localization.Get(key);
        BubbleSheet.SetActive(true);
        BubbleSheet.DrawOrder = Raised;
        waitTut = true;
    }

    /// <summary>
    /// Say must run first: with waitTut still false the wait would end without a tap.
    /// </summary>
    private Routine WaitTap()
    {
        _TapContinue.SetActive(true);
        _BtnTapContinue.SetActive(true);
        yield return Wait.While(() => waitTut);
        _BtnTapContinue.SetActive(false);
    }
}
