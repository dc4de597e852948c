/*
 * Shows any sprite with a count through a RewardRender, so no QGameReward is needed; a count of
 * zero or less leaves the text empty.
 */
namespace Quabble.UI;

/// <summary>A floating icon with a count.</summary>
public sealed class UIRewardFx : Component
{
    private const float Size = 160;

    private readonly RewardRender render = new(Size);

    public void SetReward(Sprite? icon, int count = 0)
    {
        render.SetIcon(icon);
        render.SetAmount(count > 0 ? $"x{Localization.Number(count)}" : "");
    }

    protected override void Build() => Node.Add(render);
}
