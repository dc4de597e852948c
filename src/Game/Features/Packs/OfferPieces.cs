using Quabble.UI;

namespace Quabble.Features;

/// <summary>The pieces that the offers' popups and home buttons are made of, so that every offer looks like one family.</summary>
public static class OfferPieces
{
    public const float ShelfGap = 24;

    /// <summary>A pack's contents as its reward pictures, on a well, in rows of up to three.</summary>
    public static Column Shelf(IEnumerable<QGameRewardRender> widgets, int columns = 3) =>
        Ui.Column(ShelfGap, widgets.Chunk(columns).Select(row => Ui.Row(ShelfGap, row))).Padded(ShelfGap)
            .Sized(PopupFrame.ContentWidth, 0).On(PlateStyle.Well).Named("Contents");

    /// <summary>The reward pictures of a pack, all of one size.</summary>
    public static QGameRewardRender[] Widgets(int count, float size = 200) => [.. Enumerable.Range(0, count).Select(_ => new QGameRewardRender(size))];

    /// <summary>The label that a pack's price is written into; it starts with the list price.</summary>
    public static Label Price(IAPConfig product, float width = Ui.ButtonWidth - 80) =>
        new Label(TextStyles.Heading.On(Palette.Go), product.defaultPriceStringInDollar).Within(width);

    /// <summary>The green button that shows a price and buys.</summary>
    public static QButton BuyButton(Label price, Action onClick, float width = Ui.ButtonWidth) =>
        Ui.Button("Buy", Palette.Go, onClick, width, Ui.ButtonHeight, price);

    /// <summary>The object that a pack sells from: the pack, its price label and the buy button that shows that price.</summary>
    public static Node Seller(IapPack pack, Label price, float width = Ui.ButtonWidth) =>
        new Node("Pack").With(new IAPPriceUpdater(price), pack).Sized(width, Ui.ButtonHeight).Holding(BuyButton(price, pack.ClickPurchase, width));

    /// <summary>A timer on a dark pill, for the time an offer has left.</summary>
    public static Node TimerPill(QLocalizedLabel text, float width = 620) =>
        Ui.Box(width, 84, Ui.Row(12, Ui.Icon("clock", 60), text.Within(width - 110))).On(PlateStyle.Pill).Named("Timer");

    /// <summary>A round button for a side column that shows an offer's own picture, with a caption on a pill.</summary>
    public static Node SideFace(string picture, QLocalizedLabel caption, Color accent) =>
        HomeFaces.SideFace(Ui.Picture(picture, 112).At(0, 8), caption, accent);

    /// <summary>The caption of a side button.</summary>
    public static QLocalizedLabel Caption(string key, params object?[] values) => Ui.Text(key, TextStyles.Small with { Outline = null }, values);

    /// <summary>Fills each widget with the reward of the same place; a widget with no reward of its own is hidden.</summary>
    public static void Fill(IReadOnlyList<QGameRewardRender> widgets, IReadOnlyList<QGameReward> rewards)
    {
        for (int i = 0; i < widgets.Count; i++)
        {
            if (i < rewards.Count)
                widgets[i].SetReward(rewards[i]);
            else
                widgets[i].Node.SetActive(false);
        }
    }
}
