/*
 * Switches one home button between a join face and a member face, according to whether a pass is
 * running. It redraws on being enabled and again when the online clock answers, because
 * VipManager.GetDayLeft returns 0 until then.
 */
using Quabble.UI;

namespace Quabble.Features;

/// <summary>The home screen's VIP button: a member's days left, or an invitation to join. It leads to the passes in the shop.</summary>
public sealed class UiButtonVipMember() : HomeButton("VipMember", Ui.Box(HomeFaces.SideSize, HomeFaces.SideHeight))
{
    private readonly Node btnBuy = HomeFaces.Side("vip", "Vip.Join");
    private readonly Node btnVip = HomeFaces.Side("vip", "Vip.DaysLeft");

    protected override void Open() => UiShop.ShowCoin();

    protected override void Build() => this.Sized(HomeFaces.SideSize, HomeFaces.SideHeight).Pressable(btnBuy, btnVip);

    protected override void Start() => OnlineDateTimeUtility.OnRequestDateTimeSuccess += OnClockAnswer;

    protected override void OnEnable() => Refresh();

    /// <summary>
    /// The event is static, so a handler left on it would keep refreshing a destroyed button.
    /// </summary>
    protected override void OnDestroy() => OnlineDateTimeUtility.OnRequestDateTimeSuccess -= OnClockAnswer;

    private void OnClockAnswer(DateTime now) => Refresh();

    private void Refresh()
    {
        btnBuy.SetActive(!VipManager.IsVip());
        btnVip.SetActive(VipManager.IsVip());
        if (btnVip.GetInChildren<QLocalizedLabel>(includeInactive: true) is not { Node.Parent: { } pill } txtDayLeft)
            return;

        int daysLeft = VipManager.GetDayLeft();
        txtDayLeft.SetValue(daysLeft);
        // Hidden on the pass's last day and before the clock answers, as both give 0.
        pill.SetActive(daysLeft > 0);
    }
}
