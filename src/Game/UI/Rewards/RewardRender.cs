namespace Quabble.UI;

/// <summary>A reward's picture with its amount.</summary>
/// <param name="fixedIcon">The picture of a family that has no icon in the table; it is never replaced.</param>
public sealed class RewardRender(float size, Sprite? fixedIcon = null) : Component
{
    private const float SmallestText = 38;

    private readonly Image imgIcon = new(fixedIcon);
    private readonly Label txtAmount = new(TextStyles.Heading with { Size = Math.Max(size * 0.27f, SmallestText) });
    private readonly Node mount = new Node("Mount").On(PlateStyle.Flat(Color.White, size * 0.16f) with { Edge = Palette.Ink });
    private readonly Clip corners = new(size * 0.12f) { Enabled = false };

    public void SetReward(QGameReward reward)
    {
        SetIcon(reward.GetIcon());
        SetAmount(reward.GetAmountString());

        // A background is a whole screen: it shows as a cropped print on a white mount.
        bool isPrint = reward.prizeType == eGameReward.SkinBg;
        mount.SetActive(isPrint);
        corners.Enabled = isPrint;
        imgIcon.Mode = isPrint ? ImageMode.Cover : ImageMode.Fit;
        imgIcon.Node.Parent?.Sized(isPrint ? size * 0.8f : size);
    }

    public void SetIcon(Sprite? icon)
    {
        if (fixedIcon == null)
            imgIcon.Sprite = icon;
    }

    public void SetAmount(string? amount) => txtAmount.Text = amount ?? "";

    protected override void Build() => Node.Sized(size).Holding(
        mount.Sized(size * 0.9f).Hidden(),
        Ui.Box(size, size, imgIcon.Stretched()).With(corners),
        txtAmount.Within(size * 1.1f).At(Anchor.Bottom, 0, size * 0.08f));
}
