/*
 * Four pop-ups of the Women's Day event, each a frame built in Layout and shown through its
 * gInstance. The start popup leads on to the main screen, the coming notice keeps a countdown
 * running while enabled, and the info popup is static text and pictures. The sale popup carries
 * the state: SShow chooses the pack level and stores the product and rewards, which ClickPurchase
 * then uses, so it has nothing to sell until SShow has run with an event config present.
 */
using Quabble.Events;
using Quabble.UI;
using static Quabble.Services.Event_IAP_TRACK;

namespace Quabble.Collection;

/// <summary>Opens a Women's Day run, once, and leads to its screen.</summary>
[Template("UI/Popups2/WMD_Start_Popup")]
public sealed class WMD_Start_Popup : Popup2UI<WMD_Start_Popup>
{
    // However it is reached, the run's start popup is seen once it shows.
    public override void SShow()
    {
        base.SShow();
        WomanDayRules.SeeStartPopup();
    }

    /// <summary>
    /// The main screen's own SShow may in turn open the info popup, when WomanDayRules.SeeTutorial
    /// returns true.
    /// </summary>
    public void ClickContinue()
    {
        HHide();
        WMD_UI_PopupMain.gInstance.SShow();
    }

    protected override INode Layout() => new PopupFrame("WomanDay.Title", HHide)
    {
        Accent = WomanDayLook.Accent,
        Header = Ui.Picture(WomanDayLook.Header, 400),
        Content = [Ui.Line("WomanDay.Start.Line"), Ui.Button("Common.Continue", Palette.Go, ClickContinue).Named("Continue")],
    };
}

/// <summary>Announces the Women's Day window before it opens.</summary>
[Template("UI/Popups2/WMD_IsComing_Popup")]
public sealed class WMD_IsComing_Popup : Popup2UI<WMD_IsComing_Popup>
{
    private readonly QLocalizedLabel _TextTimeLeft = Ui.Text("WomanDay.StartsIn", TextStyles.Card);

    protected override INode Layout() => new PopupFrame("WomanDay.Title", HHide)
    {
        Accent = WomanDayLook.Accent,
        Header = Ui.Picture(WomanDayLook.Header, 400),
        Content = [Ui.Line("WomanDay.Coming.Line"), _TextTimeLeft, Ui.Button("Common.Ok", Palette.Go, HHide).Named("Continue")],
    };

    protected override void OnEnable()
    {
        // The event only brings later ticks, so UpdateTime is also called at once; otherwise the
        // label would show no time, or an old one, until the next tick.
        GameEventManager.onUpdateTime += UpdateTime;
        UpdateTime();
    }

    /// <summary>
    /// onUpdateTime is static: a handler left on it would keep this popup referenced, and
    /// re-enabling would add a second one.
    /// </summary>
    protected override void OnDisable() => GameEventManager.onUpdateTime -= UpdateTime;

    private void UpdateTime() =>
        _TextTimeLeft.SetValue(GameHelper.SecondToString(GameEventManager.womanDayEvent.GetStartTimeEvent()));
}

/// <summary>How Women's Day works.</summary>
[Template("UI/Popups2/WMD_Info_Popup")]
public sealed class WMD_Info_Popup : Popup2UI<WMD_Info_Popup>
{
    protected override INode Layout() => new PopupFrame("WomanDay.Info.Title", HHide)
    {
        Accent = WomanDayLook.Accent,
        Content =
        [
            Step(WomanDayLook.Token, "WomanDay.Info.Points"),
            Step(WomanDayLook.BoxLocked, "WomanDay.Info.Floors"),
            Step(WomanDayLook.Box, "WomanDay.Info.Picks"),
            Ui.Button("Common.Ok", Palette.Go, HHide).Named("Ok"),
        ],
    };

    /// <summary>
    /// The picture spans 24 to 164 from the left, so text starting at 190 clears it by 26, and its
    /// width of ContentWidth - 220 leaves 30 free on the right.
    /// </summary>
    private static Node Step(string picture, string key) => Ui.Box(PopupFrame.ContentWidth, 190,
        Ui.Picture(picture, 140).Docked(Anchor.Left, 24),
        Ui.Text(key, TextStyles.Card).Within(PopupFrame.ContentWidth - 220, lines: 3).Docked(Anchor.Left, 190)).On(PlateStyle.Well);
}

/// <summary>
/// The Women's Day sale: the pack's first level holds an avatar, and once the player owns it the second level is offered instead.
/// It lasts as long as the event, and can be bought again and again.
/// </summary>
[Template("UI/Popups2/WMD_Sale_Popup")]
public sealed class WMD_Sale_Popup : Popup2UI<WMD_Sale_Popup>
{
    private const int Slots = 4;

    private readonly QGameRewardRender[] _RewardRds = [.. Enumerable.Range(0, Slots).Select(_ => new QGameRewardRender(150))];
    private readonly Label _TxtPriceOld = new(TextStyles.CardSmall);
    private readonly Label _TxtPriceSale = new(TextStyles.Heading.On(Palette.Go));

    /// <summary>
    /// Null until a show finds an event config; ClickPurchase does nothing while it is null.
    /// </summary>
    public IAPConfig? iapCfg { get; private set; }

    public QGameReward[] rewards { get; private set; } = [];

    /// <summary>1 or 2.</summary>
    public int Level { get; private set; } = 1;

    public override void SShow()
    {
        base.SShow();
        // Without a config the popup is still shown, but keeps the product, prices and rewards of
        // its last filled show, and tracks nothing.
        if (GameEventManager.womanDayEvent.Config?.pack is not { } pack)
            return;

        var avatar = Array.Find(pack.rewards_1, reward => reward.GetRewardType() == eGameRewardType.Avatar);
        // The test is made afresh on each show, against the first level's avatar. With id "12",
        // the level is 2 once avatar 12 is unlocked and 1 before; a pack with no avatar, or an id
        // that is not a number, stays at 1.
        Level = avatar is not null && int.TryParse(avatar.id, out int id) && ProfileManager.IsUnlockedAvatar(id) ? 2 : 1;
        _TxtPriceOld.Text = pack.Original(Level).GetPriceText();
        iapCfg = pack.Sale(Level);
        _TxtPriceSale.Text = iapCfg.GetPriceText();
        rewards = pack.Rewards(Level);
        for (int i = 0; i < Slots; i++)
        {
            // The slots are reused between shows, so each is switched on or off again: with three
            // rewards, slots 0 to 2 are filled and slot 3 is hidden.
            _RewardRds[i].Node.SetActive(i < rewards.Length);
            if (i < rewards.Length)
                _RewardRds[i].SetReward(rewards[i]);
        }

        Create(iapCfg.skuAndroid, PLACEMENT._home, ACTION_NAME._show).Track();
    }

    public override void HHide()
    {
        // A repeated call must stop here, or the end of the showing would be tracked twice.
        if (!IsShow)
            return;

        base.HHide();
        End(ACTION_NAME._end).Track();
    }

    /// <summary>The pack's rewards are owed from the moment the store confirms it, and shown to be collected.</summary>
    public void ClickPurchase()
    {
        if (iapCfg is not { } product || !Tools.CanClick(this))
            return;

        // Holds on to the rewards on offer at the click, since another SShow may replace the field
        // with the other level's before the store answers.
        var pack = rewards;
        App.SafeCall(() =>
        {
            SdkBridge.PurchaseIAP(product.skuAndroid, product.priceInDollar, () =>
            {
                var owed = WomanDayRules.BuySalePack(pack);
                CreateAction(ACTION_NAME._purchase_success).Track();
                // Hiding comes before ShowRewards, so that the reward popup is not hidden along
                // with the rest.
                UiPopupManager.Instance.HideAll();
                QPopupCollectRewardsFlyToButton.gInstance.ShowRewards(owed, "General.Congratulation");
            }, message => CreateAction(ACTION_NAME._purchase_error).SetErrorMessage(message).Track());
            CreateAction(ACTION_NAME._click_button_iap).Track();
        });
    }

    protected override INode Layout()
    {
        var strike = new Fill(Palette.Danger).Sized(150, 6).Turned(-8);
        return new PopupFrame("WomanDay.Sale.Title", HHide)
        {
            Accent = WomanDayLook.Accent,
            Header = Ui.Picture(WomanDayLook.Header, 300),
            Content =
            [
                Ui.Box(PopupFrame.ContentWidth, 240, Ui.Row(12, _RewardRds)).On(PlateStyle.Well),
                Ui.Row(30, Ui.Box(200, 60, _TxtPriceOld, strike),
                    Ui.Button("Buy", Palette.Go, ClickPurchase, 320, Ui.SmallButtonHeight, _TxtPriceSale)),
            ],
        };
    }
}
