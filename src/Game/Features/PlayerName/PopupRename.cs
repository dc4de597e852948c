/*
 * Edits the stored player name. SShow and ShowChangeName both go through Open, which puts the
 * current name in the field and focuses it. The Ok button and submitting the field both end in
 * ClickOk, which stores the text and hides the popup, while the frame's own HHide leaves the
 * stored name alone.
 */
using Quabble.UI;

namespace Quabble.Features;

/// <summary>Lets the player type their name.</summary>
[Template("UI/Popups2/PopupRename")]
public sealed class PopupRename : Popup2UI<PopupRename>
{
    private const int LongestName = 20;

    private readonly TextField inputField = Ui.TextField("Name", 680, "Rename.Hint");
    private readonly QLocalizedLabel m_Tip = Ui.Text("Rename.Tip", TextStyles.CardSmall).Within(PopupFrame.ContentWidth, lines: 2);

    /// <summary>The first-time variant, which adds a tip.</summary>
    public override void SShow() => Open(withTip: true);

    public void ShowChangeName() => Open(withTip: false);

    public override void HHide()
    {
        inputField.Blur();
        base.HHide();
    }

    public void ClickOk()
    {
        UserIdentifyManager.SetPlayerName(inputField.Text);
        HHide();
    }

    protected override INode Layout() => new PopupFrame("Rename.Title", HHide)
    {
        Content = [Ui.Hero("ui/name_tag", 400), inputField, m_Tip, Ui.Button("Common.Ok", Palette.Go, ClickOk)],
    };

    protected override void Awake()
    {
        base.Awake();
        inputField.MaxLength = LongestName;
        // Attached here and not in Open, which runs at every showing and would add a handler each
        // time.
        inputField.Submitted += _ => ClickOk();
    }

    private void Open(bool withTip)
    {
        base.SShow();
        inputField.Text = UserIdentifyManager.GetPlayerName();
        inputField.Focus();
        m_Tip.SetActive(withTip);
    }
}
