/*
 * Runs an in-level booster lesson as a chain in which each step starts the next through a
 * callback. OnStartGame decides whether the lesson is due, ShowTutorial and ShowPopup announce it,
 * and hiding the popup leads to ShowHighlight. A tap on the highlighted button goes through
 * UseForFree and FlyGift to DoneTutorial, which removes the node. Subclasses supply the text key
 * and may replace the opening steps.
 */
using Quabble.Gameplay;
using Quabble.UI;

namespace Quabble.Features;

/// <summary>
/// Teaches a booster on the level that unlocks it: an announcement, a highlight on its button, a free use, and one to keep. It is
/// marked as done before it shows anything, so it never comes twice.
/// </summary>
public abstract class TutorialBooster : Component
{
    private readonly UiButtonBooster btnBooster;

    protected TutorialBooster(UiButtonBooster button) => (btnBooster, popupUnlock) = (button, new PopupUnlockBooster(button.BoosterType));

    protected PopupUnlockBooster popupUnlock { get; }

    public eBoosterType GetBoosterType() => btnBooster.BoosterType;

    public abstract string GetContentKey();

    protected override void Build() => Node.Stretched().Add(popupUnlock);

    protected override void Awake()
    {
        EventStartGame.Register(OnStartGame);
        // A lesson already behind the player removes its node at once; OnDestroy then takes back
        // the registration made just above.
        if (GameFlowManager.IsTutorialBooster(GetBoosterType()))
            Node.Destroy();
    }

    protected override void OnDestroy() => EventStartGame.Unregister(OnStartGame);

    protected virtual void OnStartGame(int level, int step)
    {
        var booster = GetBoosterType();
        // Hammer, for example, unlocks at 11, so its lesson starts only at step 1 of level 11 and
        // only while unmarked. Once the player's current level is 12, IsTutorialBooster is true
        // even without a mark.
        if (step != 1 || level != GameFlowManager.GetLevelUnlockBooster(booster) || GameFlowManager.IsTutorialBooster(booster))
            return;

        GameFlowManager.SetTutorialBooster(booster);
        ShowTutorial();
    }

    protected virtual void ShowTutorial()
    {
        // This state stays on until DoneTutorial turns it off, so an override that leaves the
        // chain early must clear it itself, as TutorialUndo does when there is nothing to undo.
        GameplayController.Instance.SetTutorialBoosterState(true);
        ShowPopup();
    }

    protected virtual void ShowPopup()
    {
        popupUnlock.SShow();
        popupUnlock.RegisterOnHideDone(ShowHighlight);
    }

    protected void ShowHighlight()
    {
        TutorialMask.Instance.HighLight(btnBooster.Node, "", UseForFree);
        TutorialMask.Instance.SetContentLocalize(GetContentKey());
    }

    private void UseForFree() =>
        GameBoosterController.Instance.UseBooster(GetBoosterType(), () => Delay.Seconds(0.5f, FlyGift), isTutorial: true);

    private void FlyGift()
    {
        SoundController.gInstance?.PlayCollectReward();
        RewardCollectController.Instance.PlayCollectRewardMoveToTarget(
            new QGameReward(GetBoosterType(), 1), this, btnBooster, DoneTutorial);
    }

    private void DoneTutorial()
    {
        // The booster to keep is added here, as the callback of the gift's flight, and before the
        // button is told that the lesson is done.
        TutorialRules.ReturnLessonBooster(GetBoosterType());
        btnBooster.TweenScale(1, 0.5f).From(1.1f).Ease(Ease.InBack).RealTime();
        btnBooster.OnDoneTutorial();
        GameplayController.Instance.SetTutorialBoosterState(false);
        Node.Destroy();
    }
}

public sealed class TutorialUnscrew(UiButtonBooster button) : TutorialBooster(button)
{
    public override string GetContentKey() => "BoosterTutorial.Unscrew.Content";
}

public sealed class TutorialHammer(UiButtonBooster button) : TutorialBooster(button)
{
    public override string GetContentKey() => "BoosterTutorial.Hammer.Content";
}

public sealed class TutorialLightning(UiButtonBooster button) : TutorialBooster(button)
{
    public override string GetContentKey() => "TutorialBoosterLightning";
}
