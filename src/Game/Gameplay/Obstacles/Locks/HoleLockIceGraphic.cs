/*
 * Holds the live layer count of an ice lock and shows it as leaves and a number. SetStep lays the
 * pile, BreakStep takes one layer off, and BreakingAll repeats that until none is left. Both
 * setting and breaking go through ShowCount, which keeps iceStep and the number in step.
 */
using Quabble.UI;

namespace Quabble.Gameplay;

/// <summary>A pile of ice leaves, with the number that are left on top.</summary>
public sealed class HoleLockIceGraphic : Component
{
    private const int MostLeaves = 8;

    private readonly HoleLockIceLeaf[] leafs = [.. Enumerable.Range(0, MostLeaves).Select(_ => new HoleLockIceLeaf())];
    private readonly Label count = new(TextStyles.Body.On(Palette.Neutral));
    private readonly ParticleSystem shards = Effects.IceShards().DrawnAt(DrawOrders.BoardEffects);

    public int iceStep { get; private set; }

    public bool IsLocking => iceStep > 0;

    public void SetStep(int step)
    {
        ShowCount(step);
        for (int i = 0; i < leafs.Length; i++)
        {
            leafs[i].RandomPosition();
            leafs[i].SetActive(i < step);
        }
    }

    public void BreakStep()
    {
        if (!IsLocking)
            return;

        // Lowering the count first makes it the index of the top leaf: 3 becomes 2, and leafs[2]
        // dissolves. With more than 8 layers that index has no leaf, so none dissolves.
        ShowCount(iceStep - 1);
        leafs.ElementAtOrDefault(iceStep)?.Dissolve();
        shards.Play();
        SoundController.gInstance?.PlaySoundFx(AudioClip.Load(IsLocking ? "sfx/ice_crack" : "sfx/ice_break"));
    }

    public void BreakingAll()
    {
        while (IsLocking)
            BreakStep();
    }

    protected override void Build() => Node.Holding([.. leafs, count, shards]);

    private void ShowCount(int step)
    {
        iceStep = step;
        count.Text = step > 0 ? step.ToString() : "";
    }
}
