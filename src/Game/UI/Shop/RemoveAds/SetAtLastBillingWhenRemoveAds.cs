namespace Quabble.UI;

/// <summary>Sends an offer to the end of its list once the removal of ads is bought.</summary>
public sealed class SetAtLastBillingWhenRemoveAds : RemoveAdsListener
{
    protected override void Apply(bool isBought)
    {
        if (isBought)
            Delay.NextFrame(() => this.Alive()?.MoveToEnd());
    }

    private void MoveToEnd()
    {
        Node.MoveToFront();
        LayoutGroup.Flush();
        if (Node.GetInParents<PagedScrollView>() is { } pages)
            pages.GoToPage(pages.Page, instant: true);
    }
}
