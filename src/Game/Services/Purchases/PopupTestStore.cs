/*
 * Puts the test store's purchase question to the player and returns a yes or no through a
 * callback. Dialog forwards Ask to the popup's current instance, which keeps the callback in
 * answer, fills the two labels and shows itself. Buy, Cancel, hiding and destruction all end in
 * Answer, which replies at most once per question.
 */
using Quabble.UI;

namespace Quabble.Services;

/// <summary>The test store's own sheet: the product, its price, Buy and Cancel. Closing it in any other way is a Cancel.</summary>
[Template("UI/Popups2/PopupTestStore")]
public sealed class PopupTestStore : Popup2UI<PopupTestStore>
{
    private const float ChoiceWidth = 360;

    private readonly Label txtProduct = new(TextStyles.CardHeading);
    private readonly Label txtPrice = new(TextStyles.Title.On(Palette.Go));
    private Action<bool>? answer;

    /// <summary>What the store holds on to; the popup itself lasts only as long as its scene.</summary>
    public static IStoreDialog Dialog { get; } = new Opener();

    public override void HHide()
    {
        base.HHide();
        Answer(false);
    }

    protected override INode Layout() => new PopupFrame("Store.Title", onClose: null)
    {
        Accent = Palette.Night,
        Content =
        [
            Ui.Hero("icons/shop", 320),
            txtProduct.Within(PopupFrame.ContentWidth, lines: 2),
            txtPrice.Within(PopupFrame.ContentWidth),
            Ui.Line("Store.NoCharge"),
            Ui.Row(
                32,
                Ui.Button("Common.Cancel", Palette.Danger, HHide, ChoiceWidth).Named("Cancel"),
                Ui.Button("Common.Buy", Palette.Go, ClickBuy, ChoiceWidth).Named("Buy")),
        ],
    }.DrawnAt(DrawOrders.Outside);

    protected override void OnDestroy() => Answer(false);

    private void Ask(StoreProduct product, Action<bool> onAnswer)
    {
        answer = onAnswer;
        // The last dotted part picks the text: "quabble.pack2" looks up "Product.pack2", and the
        // store's own title stands in when that key is missing.
        string key = "Product." + product.Id.Split('.')[^1];
        txtProduct.Text = Localization.Has(key) ? Localization.Get(key) : product.Title;
        txtPrice.Text = product.PriceText;
        SShow();
    }

    private void ClickBuy()
    {
        // The yes must go out before hiding, because HHide answers no; by then no callback is left
        // to hear it.
        Answer(true);
        HHide();
    }

    private void Answer(bool isAgreed)
    {
        // Clearing the field before the call keeps a callback that hides the popup or asks again
        // from being answered twice or wiped.
        var waiting = answer;
        answer = null;
        waiting?.Invoke(isAgreed);
    }

    private sealed class Opener : IStoreDialog
    {
        public void Ask(StoreProduct product, Action<bool> answer) => gInstance.Ask(product, answer);
    }
}
