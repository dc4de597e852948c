namespace Quabble.UI;

/// <summary>The ribbon on which the end of a step, or the start of the next, is announced.</summary>
internal static class StepBanner
{
    // The ribbon's face runs flat between the folds where its tails come out from behind it, 660 px apart; a caption keeps within.
    private const float CaptionWidth = 600;

    public static QLocalizedLabel Caption(string key, Color ribbon) => Ui.Text(key, TextStyles.Title.On(ribbon)).Within(CaptionWidth).At(0, 44);

    public static Image Ribbon(string colorName, Label caption) => new Image("level/ribbon_" + colorName).Holding(caption);
}
