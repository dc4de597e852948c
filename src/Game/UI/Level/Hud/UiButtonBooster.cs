/*
 * Decides what a tap on a booster does and keeps the stock badge up to date. OnPointerClick passes
 * a row of checks, each of which ends the tap: locked, level won, nothing to undo, stock empty.
 * Only then is one spent and the booster handed to GameBoosterController. The badge is refreshed
 * on enabling, after the tutorial, and when the stock of this booster changes.
 */
namespace Quabble.UI;

/// <summary>A booster's button in a level: uses one from the stock, or offers one for sale when there is none.</summary>
public sealed class UiButtonBooster(eBoosterType boosterType) : Component, IPointerClick
{
    public const float Size = 176;

    private readonly BoosterStock groupDoneTutorial = new();

    public eBoosterType BoosterType => boosterType;

    /// <summary>A tap uses the booster without spending one, until its tutorial is done.</summary>
    public bool isFree { get; set; }

    public static Node Face(eBoosterType boosterType) =>
        Ui.Layer("Plate", Ui.Picture(boosterType.Picture(), 140).At(0, 8)).On(PlateStyle.Glossy(Palette.Frame, 50));

    public void OnPointerClick()
    {
        UiStatusTrack.TrackUI($"ButtonBooster_{boosterType}");
        if (!GameFlowManager.IsUnlockBooster(boosterType))
        {
            EventNotification.TriggerNotUnlockYet();
            return;
        }

        // The win is checked first, so that an undo tapped after it does not raise the notice that
        // CanUseBooster triggers.
        if (GameplayController.Instance.IsWin || !CanUseBooster())
            return;

        // Comes after the undo check, so a player with no move to take back is not offered an undo
        // for sale.
        if (!isFree && PersistentData.GetBoosterAmount(boosterType) <= 0)
        {
            PopUpBooster.gInstance.ShowBooster(boosterType);
            return;
        }

        // When isFree is true, Spend is not called at all; otherwise the booster runs only if
        // Spend succeeds.
        if (isFree || BoosterRules.Spend(boosterType, "button_booster"))
            GameBoosterController.Instance.UseBooster(boosterType);
    }

    public void OnDoneTutorial() => UpdateAmountState();

    /// <summary>
    /// Safe to repeat: it reads the state anew and changes no stock.
    /// </summary>
    public void UpdateAmountState()
    {
        var isTaught = GameFlowManager.IsTutorialBooster(boosterType);
        // Can only take the free use away, never grant it: once the booster is taught the flag
        // turns false, and until then it keeps what was set from outside.
        isFree &= !isTaught;
        groupDoneTutorial.SetActive(isTaught);
        groupDoneTutorial.Show(PersistentData.GetBoosterAmount(boosterType));
    }

    protected override void Build() => this.Named($"Booster{boosterType}").Sized(Size)
        .Pressable(Face(boosterType), groupDoneTutorial)
        .Holding(new UiButtonLockBooster(boosterType));

    protected override void OnEnable()
    {
        PersistentData.OnBoosterAmountChange += OnBoosterAmountChange;
        UpdateAmountState();
    }

    protected override void OnDisable() => PersistentData.OnBoosterAmountChange -= OnBoosterAmountChange;

    /// <summary>
    /// The event reports a change to any booster, so each button picks out its own.
    /// </summary>
    private void OnBoosterAmountChange(eBoosterType changed)
    {
        if (changed == boosterType)
            UpdateAmountState();
    }

    /// <summary>
    /// Only Undo has a condition here, and a refusal also tells the player why.
    /// </summary>
    private bool CanUseBooster()
    {
        if (boosterType != eBoosterType.Undo || UndoManager.Instance.CanUndo())
            return true;

        EventNotification.TriggerCantUndo();
        return false;
    }
}
