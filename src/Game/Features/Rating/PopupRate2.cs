using Quabble.UI;

namespace Quabble.Features;

/// <summary>The feedback page, for a rating below five stars. What is written on it stays on the device.</summary>
public sealed class PopupRate2(RateGameController controller) : RatePage
{
    private readonly TextField comment = Ui.TextField("Comment", PopupFrame.ContentWidth - 30, "Rate.Feedback.Hint");

    public void ClickSend() => controller.ShowPopup(RateGameController.ThanksPage);

    protected override void Build() => Node.With(new PopupFrame("Rate.Feedback.Title", controller.ClickX)
    {
        IsOutsidePanel = true,
        Content =
        [
            Ui.Hero("icons/mail", 340),
            StarRow(),
            Ui.Line("Rate.Feedback.Line"),
            comment,
            Ui.Button("Rate.Feedback.Send", Palette.Go, ClickSend),
        ],
    });

    protected override void OnEnable()
    {
        ClickStar(0);
        comment.Text = "";
    }
}
