using Quabble.UI;

namespace Quabble.Features;

/// <summary>One prize on the wheel, with the glow that marks it when it is won. The jackpot shows a chest of coins and its amount.</summary>
public sealed class LuckySlotReward : Component
{
    public const float Size = 128;

    private readonly QGameRewardRender _Reward = new(Size);
    private readonly Image _Light = new Image("fx/glow") { Color = Palette.Reward.Lighter(0.5f) }.Sized(Size * 2.1f);
    private readonly Label jackpotAmount = new(TextStyles.Heading.On(Palette.Reward) with { Size = 44 });
    private readonly Node _Jackpot = Ui.Box(Size * 1.2f, Size * 1.2f).Named("Jackpot");

    public LuckySpinConfig? Config { get; private set; }

    /// <summary>The prize's picture, from which a won prize rises.</summary>
    public INode RewardView => _Reward;

    public void InitSlot(LuckySpinConfig config)
    {
        Config = config;
        _Jackpot.SetActive(config.isJackpot);
        _Reward.SetActive(!config.isJackpot);
        HideLighting();
        if (config.isJackpot)
            jackpotAmount.Text = config.reward.GetAmountString();
        else
            _Reward.SetReward(config.reward);
    }

    public void ShowLighting() => _Light.SetActive(true);

    public void HideLighting() => _Light.SetActive(false);

    protected override void Build() => Node.Sized(Size).Holding(
        _Light.Node.Hidden(),
        _Jackpot.Holding(Ui.Picture("luckyspin/jackpot", Size * 1.15f).At(0, 14), jackpotAmount.Within(Size * 1.3f).At(Anchor.Bottom, 0, 4)),
        _Reward);
}
