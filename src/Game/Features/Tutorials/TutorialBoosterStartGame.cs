/*
 * Gives and teaches a start-of-level booster 0.2 seconds after the component is enabled.
 * TeachIfDue asks TutorialRules.TeachStartBooster, which checks the level, marks the lesson and
 * adds the boosters; only a true result leads to the highlight. The player's tap on it then runs
 * the button's own ClickSelect.
 */
using Quabble.UI;

namespace Quabble.Features;

/// <summary>Teaches a start-of-level booster in the popup that offers it: two are given, and the player picks one.</summary>
public abstract class TutorialBoosterStartGame(UiButtonBoosterStartGame btnBooster) : Component
{
    public eBoosterType GetBoosterType() => btnBooster.GetBoosterType();

    public abstract string GetContentKey();

    protected override void Start()
    {
        if (GameFlowManager.IsTutorialBooster(GetBoosterType()))
            Node.Destroy();
    }

    protected override void OnEnable() => StartRoutine(Delay.After(Wait.Seconds(0.2f), TeachIfDue));

    private void TeachIfDue()
    {
        if (!TutorialRules.TeachStartBooster(GetBoosterType()))
            return;

        // The gift has just changed the stored amount, so the button is refreshed before the mask
        // draws attention to it.
        btnBooster.UpdateState();
        TutorialMask.Instance.HighLight(btnBooster.Node, "", btnBooster.ClickSelect);
        TutorialMask.Instance.SetContentLocalize(GetContentKey());
    }
}

public sealed class TutorialBoosterBonusTime(UiButtonBoosterStartGame button) : TutorialBoosterStartGame(button)
{
    public override string GetContentKey() => "TutorialBoosterBonusTime";
}

public sealed class TutorialBoosterLightning(UiButtonBoosterStartGame button) : TutorialBoosterStartGame(button)
{
    public override string GetContentKey() => "TutorialBoosterLightning";
}
