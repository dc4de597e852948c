namespace Quabble.UI;

/// <summary>The ribbon on which the end of a step, or the start of the next, is announced.</summary>
internal static class StepBanner
{
    public static QLocalizedLabel Caption(string key, Color ribbon) => Ui.Text(key, TextStyles.Title.On(ribbon)).Within(740).At(0, 44);

    public static Image Ribbon(string colorName, Label caption) => new Image("level/ribbon_" + colorName).Holding(caption);
}
