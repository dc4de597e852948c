/*
 * Stacks a caption, an icon, a level and a coin count on one plate. SelectData_UI_Popup makes one
 * card for the device and one for the cloud, and fills both through Show before it appears.
 */
namespace Quabble.UI;

/// <summary>One of the two saves on offer: where it is kept, its level and its coins.</summary>
internal sealed class SaveSlotCard(string icon, string captionKey) : Component
{
    public const float Width = 368;

    /// <summary>
    /// 368 - 40 = 328, which keeps the caption and level narrower than the plate.
    /// </summary>
    private const float TextWidth = Width - 40;

    private readonly QLocalizedLabel level = Ui.Text("Gameplay.Level", TextStyles.CardHeading, 1);
    private readonly Label coins = new(TextStyles.Counter);

    public void Show(int levelNumber, int coinAmount)
    {
        level.SetValue(levelNumber);
        coins.Text = Localization.Number(coinAmount);
    }

    protected override void Build() => Node.Sized(Width, 520).On(PlateStyle.Well).Add(Ui.Column(16,
        Ui.Text(captionKey, TextStyles.CardSmall).Within(TextWidth),
        Ui.Icon(icon, 190),
        level.Within(TextWidth),
        Ui.Counter(Ui.Icon("coin", 100), coins, 260)));
}
