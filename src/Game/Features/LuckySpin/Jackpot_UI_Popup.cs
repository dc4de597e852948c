/*
 * Announces the jackpot's amount with a win sound: SShow fills the label that Layout sets beside
 * the coin, then schedules HHide to close the popup.
 */
using Quabble.UI;

namespace Quabble.Features;

/// <summary>The jackpot's announcement, over the wheel. It goes by itself after four seconds.</summary>
[Template("UI/Popups2/Jackpot_UI_Popup")]
public sealed class Jackpot_UI_Popup : Popup2UI<Jackpot_UI_Popup>
{
    private const float ShownSeconds = 4;

    private readonly Label _TextRwJackpot = new(TextStyles.Banner.On(Palette.Reward));

    public override void SShow()
    {
        base.SShow();
        var slots = LuckySpinConfig.GetLuckySpinCfg();
        int jackpot = LuckySpinConfig.JackpotIndex(slots);
        // The index is -1 when the wheel has no slots, as after a configuration that failed its
        // check; the label is then blank, where indexing would throw.
        _TextRwJackpot.Text = jackpot >= 0 ? Localization.Number(slots[jackpot].reward.amount) : "";
        SoundController.gInstance?.PlayWinSound();
        App.CallNextTime(HHide, ShownSeconds);
    }

    protected override INode Layout() => new PopupFrame("LuckySpin.Jackpot", null)
    {
        Accent = LuckySpin_UI_Popup.Accent,
        Header = Ui.Picture("luckyspin/header", 300),
        Content =
        [
            Ui.Hero(Ui.Picture("luckyspin/jackpot", 360), 420).With(Effects.Twinkle(420)),
            Ui.Row(16, Ui.Icon("coin", 110), _TextRwJackpot.Within(460)),
            Ui.Line("LuckySpin.JackpotLine"),
        ],
    };
}
