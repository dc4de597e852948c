using Quabble.Features;
using Quabble.UI;
using static Quabble.Services.Event_IAP_TRACK;

namespace Quabble.Collection;

/// <summary>What the pass's popups share: the frame's colour and picture in the ordinary and the winter look.</summary>
public abstract class BattlePassPopup : Popup
{
    /// <summary>The winter look, shown while the seasonal window is open.</summary>
    protected virtual bool IsWinter => false;

    protected string PassArt => IsWinter ? BattlePassLook.WinterPass : BattlePassLook.Pass;

    protected PopupFrame Frame(string titleKey, Action? onClose, params INode[] content) => new(titleKey, onClose)
    {
        Accent = IsWinter ? BattlePassLook.Winter : BattlePassLook.Track,
        Header = Ui.Picture(PassArt, 280),
        Content = content,
    };
}

/// <summary>Says what the pass is, at the season's first opening.</summary>
[Template("UI/Popups2/BattlePass_UI_PopupIntroduce")]
public class BattlePass_UI_PopupIntroduce : BattlePassPopup
{
    public static TLook Get<TLook>() where TLook : BattlePass_UI_PopupIntroduce =>
        BattlePassPopupSlot<BattlePass_UI_PopupIntroduce>.Get<TLook>();

    /// <summary>The ordinary look; the seasonal one takes its place when it is asked for.</summary>
    public static BattlePass_UI_PopupIntroduce gInstance => Get<BattlePass_UI_PopupIntroduce>();

    public void ClickContinue() => HHide();

    protected override INode Layout() => Frame(IsWinter ? "BattlePass.Introduce.WinterTitle" : "BattlePass.Introduce.Title", null,
        Ui.Hero(BattlePassLook.Road, 420),
        Ui.Line("BattlePass.Introduce.Line"),
        Ui.Button("Common.Continue", Palette.Go, ClickContinue).Named("Continue"));
}

[Template("UI/Popups2/BattlePass_UI_PopupIntroduce_Event")]
public sealed class BattlePass_UI_PopupIntroduce_Event : BattlePass_UI_PopupIntroduce
{
    public static new BattlePass_UI_PopupIntroduce_Event gInstance => Get<BattlePass_UI_PopupIntroduce_Event>();

    protected override bool IsWinter => true;
}

/// <summary>How the pass works: points, milestones and the golden side.</summary>
[Template("UI/Popups2/BattlePass_UI_PopupTutorial")]
public class BattlePass_UI_PopupTutorial : BattlePassPopup
{
    public static TLook Get<TLook>() where TLook : BattlePass_UI_PopupTutorial => BattlePassPopupSlot<BattlePass_UI_PopupTutorial>.Get<TLook>();

    /// <summary>The ordinary look; the seasonal one takes its place when it is asked for.</summary>
    public static BattlePass_UI_PopupTutorial gInstance => Get<BattlePass_UI_PopupTutorial>();

    public void ClickClose() => HHide();

    protected override INode Layout()
    {
        QLocalizedLabel[] lines = [.. new[]
        {
            "BattlePass.Tutorial.Points", "BattlePass.Tutorial.Milestones", "BattlePass.Tutorial.Golden", "BattlePass.Tutorial.GrandPrize",
        }.Select(key => Ui.Text(key, TextStyles.Card).Within(PopupFrame.ContentWidth - 220, lines: 3))];
        return Frame("BattlePass.Tutorial.Title", ClickClose,
            Ui.Hero(BattlePassLook.Guide, 340).With(new EvenLetters(lines)),
            Step(Ui.Icon("trophy", 110), lines[0]),
            Step(Ui.Picture("chests/silver_closed", 110), lines[1]),
            Step(Ui.Picture(PassArt, 110), lines[2]),
            Step(Ui.Picture(BattlePassLook.GrandChest, 110), lines[3]),
            Ui.Button("Common.Ok", Palette.Go, ClickClose).Named("Ok"));
    }

    private static Node Step(INode picture, QLocalizedLabel line) => Ui.Box(PopupFrame.ContentWidth, 190,
        Ui.Box(150, 150, picture).On(PlateStyle.Tile).Docked(Anchor.Left, 16), line.Docked(Anchor.Left, 190)).On(PlateStyle.Well);
}

[Template("UI/Popups2/BattlePass_UI_PopupTutorial_Event")]
public sealed class BattlePass_UI_PopupTutorial_Event : BattlePass_UI_PopupTutorial
{
    public static new BattlePass_UI_PopupTutorial_Event gInstance => Get<BattlePass_UI_PopupTutorial_Event>();

    protected override bool IsWinter => true;
}

/// <summary>Thanks a buyer of the golden pass.</summary>
[Template("UI/Popups2/BattlePass_UI_PopupPremiumWelcome")]
public class BattlePass_UI_PopupPremiumWelcome : BattlePassPopup
{
    public static TLook Get<TLook>() where TLook : BattlePass_UI_PopupPremiumWelcome =>
        BattlePassPopupSlot<BattlePass_UI_PopupPremiumWelcome>.Get<TLook>();

    /// <summary>The ordinary look; the seasonal one takes its place when it is asked for.</summary>
    public static BattlePass_UI_PopupPremiumWelcome gInstance => Get<BattlePass_UI_PopupPremiumWelcome>();

    public void ClickContinue() => HHide();

    protected override INode Layout() => Frame("BattlePass.Welcome.Title", null,
        Ui.Hero(BattlePassLook.Crown, 420).With(Effects.Twinkle(440)),
        Ui.Line(IsWinter ? "BattlePass.Welcome.WinterLine" : "BattlePass.Welcome.Line"),
        Ui.Button("Common.Continue", Palette.Go, ClickContinue).Named("Continue"));
}

[Template("UI/Popups2/BattlePass_UI_PopupPremiumWelcome_Event")]
public sealed class BattlePass_UI_PopupPremiumWelcome_Event : BattlePass_UI_PopupPremiumWelcome
{
    public static new BattlePass_UI_PopupPremiumWelcome_Event gInstance => Get<BattlePass_UI_PopupPremiumWelcome_Event>();

    protected override bool IsWinter => true;
}

/// <summary>Sells the golden pass for the rest of the season.</summary>
[Template("UI/Popups2/BattlePass_UI_PopupPurchasePremium")]
public class BattlePass_UI_PopupPurchasePremium : BattlePassPopup
{
    private readonly IAPConfig _iapConfig = IAPConfig.Load("BattlePassGolden");
    private readonly Label txtPrice;
    private readonly IAPPriceUpdater _iapPriceUpdater;

    public BattlePass_UI_PopupPurchasePremium()
    {
        txtPrice = new Label(TextStyles.Title.On(Palette.Go), _iapConfig.defaultPriceStringInDollar).Within(Ui.ButtonWidth - 80);
        _iapPriceUpdater = new IAPPriceUpdater(txtPrice);
    }

    public static TLook Get<TLook>() where TLook : BattlePass_UI_PopupPurchasePremium =>
        BattlePassPopupSlot<BattlePass_UI_PopupPurchasePremium>.Get<TLook>();

    /// <summary>The ordinary look; the seasonal one takes its place when it is asked for.</summary>
    public static BattlePass_UI_PopupPurchasePremium gInstance => Get<BattlePass_UI_PopupPurchasePremium>();

    public virtual BattlePass_UI_PopupPremiumWelcome PopupPremiumWelcome =>
        BattlePass_UI_PopupPremiumWelcome.Get<BattlePass_UI_PopupPremiumWelcome>();

    public IAPConfig Product => _iapConfig;

    public override void SShow()
    {
        base.SShow();
        Create(_iapConfig.skuAndroid, PLACEMENT._home, ACTION_NAME._show).Track();
    }

    public override void HHide()
    {
        if (!IsShow)
            return;

        base.HHide();
        End(ACTION_NAME._end).Track();
    }

    public void ClickClose() => HHide();

    public void ClickPurchase()
    {
        if (!Tools.CanClick(this))
            return;

        BattlePassRules.OrderGoldenPass(IsWinter);
        SdkBridge.PurchaseIAP(_iapConfig.skuAndroid, _iapConfig.priceInDollar, PurchaseSuccess, PurchaseFail);
        CreateAction(ACTION_NAME._click_button_iap).Track();
    }

    /// <summary>The store has taken the payment: the pass is the player's until the season ends.</summary>
    public virtual void PurchaseSuccess()
    {
        BattlePassRules.BuyGoldenPass(IsWinter);
        PopupPremiumWelcome.SShow();
        HHide();
        CreateAction(ACTION_NAME._purchase_success).Track();
    }

    protected virtual INode[] Extras => [];

    // The pass itself is the frame's header: the hero is what it holds, the richer chests of the golden row.
    protected override INode Layout() => Frame("BattlePass.Golden.Title", ClickClose,
    [
        Ui.Hero(Ui.Picture(BattlePassLook.GrandChest, 300), 340),
        Perk("BattlePass.Golden.Rewards"),
        Perk("BattlePass.Golden.GrandPrizes"),
        .. Extras,
        Perk("BattlePass.Golden.Season"),
        Ui.Button("Buy", Palette.Go, ClickPurchase, Ui.ButtonWidth, Ui.ButtonHeight, txtPrice).With(_iapPriceUpdater),
    ]);

    protected override void Start() => _iapPriceUpdater.SetConfig(_iapConfig);

    protected static Node Perk(string key) => Ui.Box(PopupFrame.ContentWidth, 100,
        Ui.Icon("check", 70).Docked(Anchor.Left, 20),
        Ui.Text(key, TextStyles.Card).Within(PopupFrame.ContentWidth - 130, lines: 2).Justified(Anchor.Left).Docked(Anchor.Left, 110));

    private void PurchaseFail(string message) => CreateAction(ACTION_NAME._purchase_error).SetErrorMessage(message).Track();
}

/// <summary>The winter golden pass, which also gives four winter skins for good and puts them on.</summary>
[Template("UI/Popups2/BattlePass_UI_PopupPurchasePremium_Event")]
public sealed class BattlePass_UI_PopupPurchasePremium_Event : BattlePass_UI_PopupPurchasePremium
{
    public static new BattlePass_UI_PopupPurchasePremium_Event gInstance => Get<BattlePass_UI_PopupPurchasePremium_Event>();

    public static IReadOnlyList<string> WinterSkins => BattlePassRules.WinterSkins;

    public override BattlePass_UI_PopupPremiumWelcome PopupPremiumWelcome =>
        BattlePass_UI_PopupPremiumWelcome.Get<BattlePass_UI_PopupPremiumWelcome_Event>();

    protected override bool IsWinter => true;

    protected override INode[] Extras =>
    [
        Perk("BattlePass.Golden.Skins"),
        Ui.Row(20, WinterSkins.Select(id => Ui.Box(160, 160, new Image(BaseItemConfig.GetItem(id)?.previewImg).Sized(140)).On(PlateStyle.Tile))),
    ];

}

/// <summary>What the season before left reached but unclaimed. It stays stored until the player collects it.</summary>
[Template("UI/Popups2/BattlePass_UI_PopupPrizeLastSeason")]
public class BattlePass_UI_PopupPrizeLastSeason : BattlePassPopup
{
    private const int PerRow = 5;

    private readonly Column _rewardUI = Ui.Column(14);
    private readonly QButton btnCollect;
    private QGameReward[] _rewards = [];

    public BattlePass_UI_PopupPrizeLastSeason() => btnCollect = Ui.Button("BattlePass.Collect", Palette.Go, ClickCollect).Named("Collect");

    public static TLook Get<TLook>() where TLook : BattlePass_UI_PopupPrizeLastSeason =>
        BattlePassPopupSlot<BattlePass_UI_PopupPrizeLastSeason>.Get<TLook>();

    /// <summary>The ordinary look; the seasonal one takes its place when it is asked for.</summary>
    public static BattlePass_UI_PopupPrizeLastSeason gInstance => Get<BattlePass_UI_PopupPrizeLastSeason>();

    public IReadOnlyList<QGameReward> Rewards => _rewards;

    public void SetRewards(QGameReward[] rewards)
    {
        _rewards = rewards;
        foreach (var row in _rewardUI.Node.Children.ToArray())
            row.DestroyNow();
        foreach (var chunk in rewards.Chunk(PerRow))
        {
            var row = _rewardUI.Node.Add(new QGameRewardsUI(ItemSize(rewards.Length)));
            row.SetRewards(chunk);
        }
    }

    /// <summary>A few rewards fill the well in one row of larger pictures; two rows take the small size that both fit in.</summary>
    private static float ItemSize(int count)
    {
        const float Small = 120, Large = 180, Spacing = 14, Room = PopupFrame.ContentWidth - 40;
        return count > PerRow ? Small : Math.Min(Large, (Room - (count - 1) * Spacing) / Math.Max(count, 1));
    }

    /// <summary>Collects the last season's rewards in the pass's rules, owed and forgotten in one save, and hands them to the collect popup.</summary>
    public void ClickCollect()
    {
        if (_rewards.Length == 0 || !Tools.CanClick(this))
            return;

        var owed = BattlePassRules.CollectLastSeason();
        _rewards = [];
        if (owed.Count == 0)
        {
            HHide();
            return;
        }

        var collect = QPopupCollectRewardUIVfx.gInstance;
        collect.RegisterOnHideDone(HHide);
        collect.ShowRewards([.. owed]);
    }

    protected override INode Layout() => Frame("BattlePass.LastSeason.Title", null,
        Ui.Hero(BattlePassLook.LastSeason, 300),
        Ui.Line("BattlePass.LastSeason.Line"),
        Ui.Box(PopupFrame.ContentWidth, 280, _rewardUI).On(PlateStyle.Well),
        btnCollect);
}

[Template("UI/Popups2/BattlePass_UI_PopupPrizeLastSeason_Event")]
public sealed class BattlePass_UI_PopupPrizeLastSeason_Event : BattlePass_UI_PopupPrizeLastSeason
{
    public static new BattlePass_UI_PopupPrizeLastSeason_Event gInstance => Get<BattlePass_UI_PopupPrizeLastSeason_Event>();

    protected override bool IsWinter => true;
}
