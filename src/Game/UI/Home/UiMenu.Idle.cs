using Quabble.Features;

namespace Quabble.UI;

// The character's reactions to being left alone, and to popups closing.
public sealed partial class UiMenu
{
    private const float IdlePollSeconds = 2;
    private const float RestAfterReaction = 20;

    private RoutineHandle? ieAfkHome;
    private bool isFirstGame = true;
    private bool isStopFeeling;

    private static bool IsInLevel => UIController.Instance.currentState == UIController.UIState.Ingame;

    /// <summary>The panels that come and go without the player having done anything worth a remark.</summary>
    private static bool IsUnremarkable(PanelUI panel) => panel is NewAnnouncement_Popup or PopupSetting or PopupCompleteStep or UiPopUpFade
        or PopupTranferTheme or PopupStartGame or PopupPause or PopUpNextStep or PopupAdsLoading or GiftCode_UI_Popup;

    private void OnHidePanel(PanelUI panel)
    {
        // The show sequence has its own moods, and a jump must not be interrupted by one.
        if (!UiPopupManager.Instance.IsNoPanel || IsUnremarkable(panel) || IsInLevel || !IsShow || (IsBusy && !isStopFeeling))
            return;

        if (React())
            RestartIdleCheck();
    }

    private void RestartIdleCheck()
    {
        ieAfkHome?.Stop();
        ieAfkHome = StartRoutine(IECheckAFKHome());
    }

    private Routine IECheckAFKHome()
    {
        while (true)
        {
            for (float idle = 0; idle < (isFirstGame ? 15 : 10);)
            {
                yield return Wait.Seconds(IdlePollSeconds);
                if (IsInLevel)
                    yield break;
                idle = UiPopupManager.Instance.IsNoPanel ? idle + IdlePollSeconds : 0;
            }

            if (!groupBtnMenu.ActiveInHierarchy)
                yield break;

            React();
            yield return Wait.Seconds(RestAfterReaction);
        }
    }

    /// <returns>False when this one reaction was to be skipped.</returns>
    private bool React()
    {
        if (isStopFeeling)
            return isStopFeeling = false;

        if (isFirstGame)
            levelVisual.NewDayFeeling();
        else
            levelVisual.FunnyFeeling();
        isFirstGame = false;
        return true;
    }
}
