using System.Globalization;
using Quabble.UI;

namespace Quabble.Features;

/// <summary>The weekly sale's pack: its rewards, its price and the time to the end of its days. It is not for sale yet.</summary>
[Template("UI/Popups2/WeeklySale_UI_Popup")]
public sealed class WeeklySale_UI_Popup : Popup2UI<WeeklySale_UI_Popup>
{
    public const int Slots = 3;

    private const float WidgetSize = 200;

    private readonly Node[] slots = [.. Enumerable.Range(0, Slots).Select(i => new Node("Slot " + i).Sized(WidgetSize))];
    private readonly List<QGameRewardFlyToButton> items = [];
    // The price is told, not offered: it stands on the card as words, with nothing about it that looks like a button.
    private readonly Label txtPrice = new(TextStyles.CardHeading, "");
    private readonly IAPPriceUpdater _priceUpdater;
    private WeeklySale? pack;

    public WeeklySale_UI_Popup() => _priceUpdater = new IAPPriceUpdater(txtPrice);

    /// <summary>The rewards on show, in their slots.</summary>
    public IReadOnlyList<QGameRewardFlyToButton> Items => items;

    public override void SShow()
    {
        base.SShow();
        InitReward();
    }

    /// <summary>Builds the reward widgets afresh, one in each slot.</summary>
    public void InitReward()
    {
        foreach (var item in items)
            item.Node.Destroy();
        items.Clear();
        if (pack is null)
            return;

        for (int i = 0; i < pack.rewards.Length && i < slots.Length; i++)
        {
            var item = slots[i].Add(new QGameRewardFlyToButton(WidgetSize));
            item.Node.At(0, 0).Scaled(1);
            items.Add(item);
            item.SetReward(pack.rewards[i]);
            item.ForceShowReward();
            item.Node.SetActive(true);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        pack = WeeklySale.Load();
    }

    protected override void Start()
    {
        if (pack is not null)
        {
            txtPrice.Text = pack.Product.defaultPriceStringInDollar;
            _priceUpdater.SetConfig(pack.Product);
        }
    }

    protected override INode Layout() => new PopupFrame("WeeklySale.Title", HHide)
    {
        Accent = Palette.WeeklySale,
        Header = Ui.Picture("weeklysale/header", 300),
        Content =
        [
            Ui.Text("WeeklySale.Line", TextStyles.Card).Within(PopupFrame.ContentWidth, 2),
            OfferPieces.TimerPill(new WeeklySale_UI_TxtTimerLeft().Label),
            Ui.Row(OfferPieces.ShelfGap, slots).Padded(OfferPieces.ShelfGap).Sized(PopupFrame.ContentWidth, 0).On(PlateStyle.Well).Named("Contents"),
            Ui.Box(360, 90, txtPrice.Within(340)).Named("Price").With(_priceUpdater),
        ],
    };
}

/// <summary>The time left to the end of the weekly sale's days, in days, hours, minutes and seconds.</summary>
public sealed class WeeklySale_UI_TxtTimerLeft : UpdateOptimizeBehaviour
{
    private readonly QLocalizedLabel txtLocalize = Ui.Text("SalePack.EndsIn", TextStyles.Body, "");
    private string cache = "";

    /// <summary>The label, on the node that refreshes it.</summary>
    public QLocalizedLabel Label => txtLocalize.With(this);

    public string Text => cache;

    protected override void DoUpdate()
    {
        cache = GameHelper.RoundUp(WeeklySaleManager.GetEndSaleTime(), TimeSpan.FromSeconds(1)).ToString(@"dd\:hh\:mm\:ss", CultureInfo.InvariantCulture);
        txtLocalize.SetValue(cache);
    }
}

/// <summary>A home-screen button for the weekly sale. The sale is not on offer, so no column holds it.</summary>
public sealed class WeeklySale_UI_BtnOpen()
    : HomeButton("weekly_sale", OfferPieces.SideFace("weeklysale/button", OfferPieces.Caption("WeeklySale.Button"), Palette.WeeklySale))
{
    protected override void Open() => WeeklySale_UI_Popup.gInstance.SShow();
}

/// <summary>
/// The weekly event's double-points badge: shown while the boost runs, with its whole minutes left. It looks once a second, and not at
/// the moment it is switched on.
/// </summary>
public sealed class WeeklySale_UI_X2WeeklyEventUpdater : UpdateOptimizeBehaviour
{
    private readonly Node groupX2 = new("X2");
    private readonly Label txtTimer = new(TextStyles.Small, "");

    public string Text => txtTimer.Text;

    protected override void Build()
    {
        Node.Sized(230, 76).Holding(groupX2.Stretched().Holding(Ui.Row(-14,
            Ui.Badge(Palette.WeeklySale, Ui.Text("Common.Verbatim", TextStyles.Body, "x2"), 76),
            Ui.Box(150, 52, txtTimer.Within(130)).On(PlateStyle.Pill))));
        groupX2.SetActive(false);
    }

    protected override void OnEnable()
    {
    }

    protected override void DoUpdate()
    {
        bool isRunning = PersistentData.IsWeeklyEventX2();
        groupX2.SetActive(isRunning);
        if (isRunning)
            txtTimer.Text = PersistentData.GetWeeklyEventX2Left() + "m";
    }
}
