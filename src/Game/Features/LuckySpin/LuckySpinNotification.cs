namespace Quabble.Features;

/// <summary>The wheel button's dot: lit while a spin is to be had, free or for coins.</summary>
public sealed class LuckySpinNotification : SeedNotification
{
    public override bool CanNoti() => LuckySpinManager.IsAvaliableSpin;
}
