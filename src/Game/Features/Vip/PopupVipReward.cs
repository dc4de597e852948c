/*
 * Presents a login reward that is already recorded as owed, and sees that it is settled whether or
 * not Claim is tapped. Show keeps the reward and displays its amount; ClickCollect hands it to
 * VipRules.CollectLogins and flies the coins only if that returns true. OnHideDone passes the
 * reward to OwedRewards.Settle as the popup closes.
 */
using Quabble.UI;

namespace Quabble.Features;

/// <summary>The VIP login reward. Its tickets are paid as coins.</summary>
[Template("UI/Popups2/PopupVipReward")]
public sealed class PopupVipReward : Popup2UI<PopupVipReward>
{
    private readonly ImageWithTextLabel txtCoinValue = new(Ui.Icon("coin", 110), new Label(TextStyles.Title.On(Palette.Reward)));
    private readonly QButton btnCollect;
    private VipLoginReward? reward;

    public PopupVipReward() => btnCollect = Ui.Button("Common.Claim", Palette.Go, ClickCollect).Named("Collect");

    /// <summary>Shows a login reward that <see cref="VipRules"/> has owed already.</summary>
    public void Show(VipLoginReward reward)
    {
        // The field is about to be overwritten, so a reward from an earlier Show is settled while
        // it can still be reached.
        SettleUncollected();
        this.reward = reward;
        txtCoinValue.Text = $"x{Localization.Number(reward.Owed.amount)}";
        SShow();
    }

    public override void SShow()
    {
        base.SShow();
        // ClickCollect hides the button, so each showing has to bring it back.
        btnCollect.SetActive(true);
    }

    public void ClickCollect()
    {
        // The popup stays up until the delayed HHide below, and hiding the button first keeps a
        // second tap from collecting again.
        btnCollect.SetActive(false);
        if (reward is not null && VipRules.CollectLogins(reward))
            CoinController.CoinAttraction(reward.Owed.amount, btnCollect);
        StartRoutine(GameHelper.IEWait(HHide, 1));
    }

    protected override INode Layout() => new PopupFrame("Vip.Reward.Title", null)
    {
        Accent = Palette.Night,
        Header = Ui.Picture("vip/crest", 420),
        Content =
        [
            Ui.Hero("rewards/coins_5").With(Effects.Twinkle(440)),
            txtCoinValue,
            Ui.Line("Vip.Reward.Line"),
            Ui.Box(Ui.ButtonWidth, Ui.ButtonHeight, btnCollect),
        ],
    };

    protected override void OnHideDone()
    {
        SettleUncollected();
        base.OnHideDone();
    }

    // Closed by someone else, with Claim never tapped.
    private void SettleUncollected()
    {
        if (reward is not null)
            OwedRewards.Settle([reward.Owed]);
    }
}
