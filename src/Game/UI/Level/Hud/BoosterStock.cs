namespace Quabble.UI;

/// <summary>The badge on a booster's button: how many the player owns, or a plus when none.</summary>
public sealed class BoosterStock : Component
{
    private readonly Label txtAmount = new Label(TextStyles.Counter with { Size = 46 }).Sized(56);
    private readonly Node groupAmount;
    private readonly Node groupPlus = Ui.Badge(Palette.Go, Ui.Icon("plus", 42));

    public BoosterStock() => groupAmount = Ui.Badge(Palette.Danger, txtAmount);

    public void Show(int amount)
    {
        groupAmount.SetActive(amount > 0);
        groupPlus.SetActive(amount <= 0);
        txtAmount.Text = $"{amount}";
    }

    protected override void Build() => Node.At(Anchor.BottomRight, -20, 20).Holding(groupAmount, groupPlus);
}
