namespace Quabble.Features;

/// <summary>Shows a pass as bought for as many days as it lasts, and as on sale otherwise.</summary>
public abstract class VipPassUpdate : UpdateOptimizeBehaviour
{
    public INode? groupPurchase { get; init; }

    public INode? groupNotPurchase { get; init; }

    protected abstract bool IsPurchase();

    protected override void DoUpdate()
    {
        bool isBought = IsPurchase();
        groupPurchase?.Node.SetActive(isBought);
        groupNotPurchase?.Node.SetActive(!isBought);
    }
}

/// <summary>The bought mark of the 3-day pass.</summary>
public sealed class VipPass3DayUpdate : VipPassUpdate
{
    protected override bool IsPurchase() => VipManager.IsPurchasedVip3Day();
}

/// <summary>The bought mark of the 7-day pass.</summary>
public sealed class VipPass7DayUpdate : VipPassUpdate
{
    protected override bool IsPurchase() => VipManager.IsPurchasedVip7Day();
}

/// <summary>The bought mark of the 14-day pass.</summary>
public sealed class VipPass14DayUpdate : VipPassUpdate
{
    protected override bool IsPurchase() => VipManager.IsPurchasedVip14Day();
}

/// <summary>The bought mark of the 30-day pass.</summary>
public sealed class VipPass30DayUpdate : VipPassUpdate
{
    protected override bool IsPurchase() => VipManager.IsPurchasedVip30Day();
}
