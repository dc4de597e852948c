/*
 * Shows a banner when a Valentine or Lunar New Year quest is finished. SeasonalQuestNotices.Follow
 * hooks a NoticeUIs to both managers' onFinishQuest; each report then registers the matching
 * banner template, with a callback that hands the quest record to Init. The banner's button closes
 * the open popups and leads to the main screen of its event.
 */
using Quabble.Events;
using Quabble.UI;

namespace Quabble.Collection;

/// <summary>The banner that slides in when a seasonal quest is done, with a way to the event's screen.</summary>
public abstract class SeasonalQuestNotice(SeasonalLook look) : NoticeView
{
    private const float IconSize = 140;

    private readonly Image _IconTask = new Image((Sprite?)null).Sized(IconSize * 0.75f);
    private readonly QLocalizedLabel m_TextDes = Ui.Text("", TextStyles.CardSmall);
    private readonly UIProgressBarText m_PBProgress = new(look.Accent);
    public IQuestRecord? Shown { get; private set; }

    public void Init(IQuestRecord record)
    {
        // Set before the config is looked up, so Shown names the record even when it has no
        // config.
        Shown = record;
        if (record.GetConfig() is { } quest)
        {
            // A quest type without a task asset clears the icon, so a picture set earlier does not
            // stay.
            _IconTask.Sprite = TaskAsset.GetTaskAsset(quest.type) is { } asset ? Sprite.Load(asset.icon) : null;
            m_TextDes.Text = DataExtension.GetDesQuest(quest);
            m_PBProgress.SetProgress(record.process, quest.targetNumber);
        }

        // Outside the config check, so that a banner without a config leaves as well.
        LeaveInTime();
    }

    protected abstract void ShowMain();

    protected override void Build()
    {
        var go = Ui.Button("SeasonalQuest.Go", Palette.Go, ClickGo, 220, Ui.SmallButtonHeight).Named("Go");
        var picture = Ui.Box(IconSize, IconSize, _IconTask, Ui.Picture(look.Token, 64).At(Anchor.BottomRight, -4, 4))
            .On(PlateStyle.Glossy(look.Accent, 36));
        Lay(picture, look.Key("Notice"), m_TextDes, m_PBProgress.Node, go);
    }

    private void ClickGo()
    {
        // Must come before ShowMain: afterwards it would hide the screen just opened.
        UiPopupManager.Instance.HideAll();
        ShowMain();
    }
}

public sealed class NoticeQuestVLT() : SeasonalQuestNotice(GameEventManager.vltEvent.Look)
{
    public static readonly Template<NoticeQuestVLT> Template = new(nameof(NoticeQuestVLT), () => new NoticeQuestVLT());

    protected override void ShowMain() => VLT_UI_Popup.gInstance.SShow();
}

public sealed class NoticeQuestLNY() : SeasonalQuestNotice(GameEventManager.lunarNYEvent.Look)
{
    public static readonly Template<NoticeQuestLNY> Template = new(nameof(NoticeQuestLNY), () => new NoticeQuestLNY());

    protected override void ShowMain() => LNY_UI_Popup.gInstance.SShow();
}

/// <summary>Queues a banner of the event's kind for every quest that becomes claimable, from the first report on.</summary>
public static class SeasonalQuestNotices
{
    public static void Follow(NoticeUIs notices, bool follow)
    {
        // Removed first in either case: following twice still leaves one subscription and so one
        // banner a quest, and removing a handler that is not there does nothing. The events are
        // static and hold on to notices until this is called with follow false.
        ValentineEventManager.onFinishQuest -= notices.RegisterValentineNotice;
        LunarNYEventManager.onFinishQuest -= notices.RegisterLunarNYNotice;
        if (!follow)
            return;

        ValentineEventManager.onFinishQuest += notices.RegisterValentineNotice;
        LunarNYEventManager.onFinishQuest += notices.RegisterLunarNYNotice;
    }

    private static void RegisterValentineNotice(this NoticeUIs notices, VLTQuestData record) =>
        notices.RegisterNotice(NoticeQuestVLT.Template, banner => banner.Init(record));

    private static void RegisterLunarNYNotice(this NoticeUIs notices, QuestData record) =>
        notices.RegisterNotice(NoticeQuestLNY.Template, banner => banner.Init(record));
}
