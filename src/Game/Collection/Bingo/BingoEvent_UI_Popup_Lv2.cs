using Quabble.Events;
using Quabble.UI;

namespace Quabble.Collection;

/// <summary>The second card, the New Year's: all sixteen cells in an order of its own, ten lines and more gifts, and no card after it.</summary>
[Template("UI/Popups2/BingoEvent_UI_Popup_Lv2")]
public sealed class BingoEvent_UI_Popup_Lv2 : BingoEvent_UI_Popup
{
    /// <summary>The second card's order.</summary>
    private static IReadOnlyList<BingoCell> PointMapLv2 => BingoRules.FillOrder(2);

    public static new BingoEvent_UI_Popup_Lv2 gInstance => Held<BingoEvent_UI_Popup_Lv2>();

    public override int Card => 2;

    public override IReadOnlyList<BingoCell> PointMap => PointMapLv2;

    protected override string TitleKey => "BingoEvent.TitleNewYear";

    protected override Color Accent => BingoLook.NewYearAccent;

    protected override string Header => BingoLook.HeaderNewYear;

    protected override BingoCardButton? Lv2Button => null;

    protected override void UpdateBingoLv2()
    {
    }
}

/// <summary>A bingo gift: its chest, opened and collected as every bonus chest is, in the look of its place on the card.</summary>
[Template("UI/Popups2/BingoEvent_UI_GiftReward")]
public sealed class BingoEvent_UI_GiftReward() : Chest_UI_PopupReward(BingoEvent_Config.GiftLooks)
{
    public static new BingoEvent_UI_GiftReward gInstance => Held<BingoEvent_UI_GiftReward>();
}

/// <summary>
/// The first card's way to the second: until the day it opens, a padlocked plate that names the New Year card over its countdown, so
/// that it does not read as a second clock of the run; then its call, which the card makes wave once its own gifts are all claimed.
/// </summary>
public sealed class BingoCardButton(BingoEvent_UI_Popup card) : Component
{
    private const float Width = 380;
    private const float Height = 96;

    // The plate takes the row's room beside the sticker counter, so that the card's name keeps its size in every language.
    private const float PlateWidth = PopupFrame.ContentWidth - BingoEvent_UI_Popup.CounterWidth - 10;

    private readonly UIButtonSimpleText button = new("BingoEvent.BingoNY", BingoLook.NewYearAccent, Width, Height);
    private readonly Label countdown = new Label(TextStyles.CardHeading).Within(PlateWidth - 100);
    private Node? waiting;
    private bool attention;

    public void Refresh()
    {
        int left = GameEventManager.BingoEvent.Started?.GetTimeLeftOpenBingoLv2() ?? 0;
        button.SetEnable(left <= 0);
        button.SetActive(left <= 0);
        waiting?.SetActive(left > 0);
        if (left > 0)
            countdown.Text = GameHelper.SecondToString(left);
    }

    /// <summary>Switches the button's waving on or off.</summary>
    public void CallAttention(bool on)
    {
        if (on == attention)
            return;

        attention = on;
        button.Node.KillTweens();
        button.Node.LocalScale = Vector2.One;
        if (on)
            button.Node.TweenScale(1.08f, 0.6f).From(1).Ease(Ease.InOutSine).Loops(Tween.Forever, LoopMode.Yoyo);
    }

    protected override void Build()
    {
        button.onClick += card.OpenBingoLv2;
        var name = Ui.Text("BingoEvent.BingoNY", TextStyles.CardSmall).Within(PlateWidth - 100).Named("NewYearName");
        waiting = Ui.Box(PlateWidth, Height, Ui.Row(10, Ui.Icon("lock", 56), Ui.Column(-6, name, countdown))).On(PlateStyle.Well)
            .Named("NewYearSoon").Hidden();
        Node.Sized(PlateWidth, Height).Named("CardTwo").Holding(button.Docked(Anchor.Right, 0), waiting);
    }

    protected override void OnDisable() => attention = false;
}
