/*
 * Lays out a fixed explanation of the bank as three picture-and-text rows; it reads no bank state,
 * and both the frame and the Ok button are given HHide to close it.
 */
using Quabble.UI;

namespace Quabble.Features;

/// <summary>How the piggy bank works, in three steps.</summary>
[Template("UI/Popups2/PiggyBank_Help_Popup")]
public sealed class PiggyBank_Help_Popup : Popup2UI<PiggyBank_Help_Popup>
{
    protected override INode Layout() => new PopupFrame("PiggyBank.HelpTitle", HHide)
    {
        Accent = Palette.PiggyBank,
        Content =
        [
            Step("piggybank/piggy", "PiggyBank.Help1"),
            Step("piggybank/piggy_full", "PiggyBank.Help2"),
            Step("icons/clock", "PiggyBank.Help3"),
            Ui.Button("Common.Ok", Palette.Go, HHide),
        ],
    };

    /// <summary>
    /// The picture spans 20 to 170 from the left, so text starting at 190 clears it and, at its
    /// width, leaves 30 free on the right.
    /// </summary>
    private static Node Step(string picture, string key) => Ui.Box(PopupFrame.ContentWidth, 190,
        Ui.Picture(picture, 150).Docked(Anchor.Left, 20),
        Ui.Text(key, TextStyles.Card).Within(PopupFrame.ContentWidth - 220, 3).Docked(Anchor.Left, 190)).On(PlateStyle.Well);
}
