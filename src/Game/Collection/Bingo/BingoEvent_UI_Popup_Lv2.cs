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

    protected override Color Accent => Palette.BingoNewYear;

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
/// The first card's way to the second: a countdown to the day it opens, then its call, which the card makes wave once its own gifts
/// are all claimed.
/// </summary>
public sealed class BingoCardButton(BingoEvent_UI_Popup card) : Component
{
    private readonly UIButtonSimpleText button = new("BingoEvent.BingoNY", Palette.BingoNewYear, 380, 96);
    private bool attention;

    public void Refresh()
    {
        int left = BingoEventManager.gInstance?.GetTimeLeftOpenBingoLv2() ?? 0;
        button.SetEnable(left <= 0);
        if (left > 0)
            button.SetText(GameHelper.SecondToString(left));
        else
            button.SetKey("BingoEvent.BingoNY");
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
        Node.Sized(380, 96).Named("CardTwo").Add(button);
    }

    protected override void OnDisable() => attention = false;
}
