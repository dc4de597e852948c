/*
 * Runs the sequence after a win as one routine, Celebrate, which SShow starts anew each time. The
 * routine pays out the coin bag, lets the character jump and only then reveals the button, whose
 * click asks GameController for the next level.
 */
using Quabble.Features;
using Quabble.Gameplay;

namespace Quabble.UI;

/// <summary>A screen of its own for a won level: the coin bag pays out, the character moves on, and the next level is offered.</summary>
public sealed class UiEndgame : GameUI
{
    private readonly LevelVisualController levelVisual = new();
    private readonly CoinBagReward groupReward = new();
    private readonly QLocalizedLabel txtLevelLocalized = Ui.Text("Gameplay.Level", TextStyles.Heading, 1).Within(600);
    private readonly QButton btnContinue;

    public UiEndgame() => btnContinue = Ui.Button("Ingame.Next", Palette.Go, ClickNext, height: 170).Named("Next");

    public override UIController.UIState State => UIController.UIState.Endgame;

    public override void SShow()
    {
        base.SShow();
        // Ends a celebration still running from an earlier show, so that two never drive the same
        // button and character.
        StopAllRoutines();
        StartRoutine(Celebrate(GameplayController.Instance.CurrentLevel));
    }

    public void ClickNext() => GameController.Instance.NextLevel();

    protected override INode Layout() => Ui.Layer("Endgame",
        levelVisual,
        new CurrencyCounters().At(Anchor.Top, 0, -124),
        StepBanner.Ribbon("gold", StepBanner.Caption("Ingame.LevelComplete", Palette.Reward)).At(Anchor.Top, 0, -380),
        txtLevelLocalized.At(Anchor.Top, 0, -490),
        groupReward,
        btnContinue.At(Anchor.Bottom, 0, 320));

    private Routine Celebrate(int level)
    {
        UIController.Instance.DisableTouch();
        btnContinue.SetActive(false);
        txtLevelLocalized.SetValue(level);
        SoundController.gInstance?.PlayEndGameSound();
        levelVisual.FadeIn();
        levelVisual.ShowLevels(level);
        levelVisual.AnimateIdle();

        // Waits until the bag has emptied. Without a bag, or with an empty one, PayOut ends
        // without any animation and only the pause below remains.
        yield return Wait.For(groupReward.PayOut(GameplayController.Instance.TakeCoinBag(), levelVisual.Character));
        yield return Wait.Seconds(2);
        UIController.Instance.EnableTouch();
        // Touch is back before the jump, but the continue button stays hidden until the jump
        // reports its end.
        yield return Wait.Callback(levelVisual.JumpToNextLevel);

        StartRoutine(UiButtonAnimate.corouAnimate(this));
        btnContinue.SetActive(true);
        btnContinue.TweenScale(1, 0.5f).From(0).Ease(Ease.OutBack);
    }
}
