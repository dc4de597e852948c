/*
 * Offers one booster on a card in the pause menu and carries out its use. CheckShowReminder
 * decides whether the card appears and keeps the booster and the closing callback; ClickUse later
 * relies on both. The choice and the spacing come from ReminderPauseDialogManager, the stock from
 * ReminderRules.
 */
namespace Quabble.Features;

/// <summary>The card under the pause menu that suggests a booster when no hole is free.</summary>
public sealed class ReminderPauseDialog : Component
{
    private readonly Image picture = new Image().Sized(170);
    private readonly QLocalizedLabel line = Ui.Text("", TextStyles.CardSmall).Sized(390, 170).Justified(Anchor.Left);
    private eBoosterType boosterType;
    private Action? onUse;

    /// <param name="closePopup">Runs before the booster is used.</param>
    public void CheckShowReminder(Action closePopup)
    {
        HideReminder();
        // Read before OnShowReminder, which moves the stored choice on to the other booster; the
        // field keeps the one that the card shows.
        boosterType = ReminderPauseDialogManager.GetBoosterReminder();
        // No controller counts as "not out of holes", so the card stays hidden by the call above.
        if (GameplayController.gInstance?.GetLevelFreeHole() is not <= 0
            || !ReminderPauseDialogManager.CanShowBoosterReminder()
            || !GameFlowManager.IsUnlockBooster(boosterType))
        {
            return;
        }

        picture.Sprite = Sprite.Load(boosterType.Picture());
        line.SetKey($"Reminder.{boosterType}");
        ReminderPauseDialogManager.OnShowReminder();
        Node.SetActive(true);
        onUse = closePopup;
    }

    public void HideReminder() => Node.SetActive(false);

    public void ClickUse()
    {
        onUse?.Invoke();
        CheckUse();
        HideReminder();
    }

    public void CheckUse()
    {
        // Use has already taken one from the stock when it is not refused, so the else branch only
        // has to set the booster to work.
        if (ReminderRules.Use(boosterType).Refused is ReminderRefusal.NoneLeft)
            PopUpBooster.gInstance.ShowBooster(boosterType);
        else
            GameBoosterController.Instance.UseBooster(boosterType);
    }

    protected override void Build() => Node.Sized(900, 230).On(PlateStyle.Tile).Hidden()
        .Add(Ui.Row(16, picture, line, Ui.Button("Reminder.Use", Palette.Go, ClickUse, 260, Ui.SmallButtonHeight).Named("UseBooster"))
            .At(0, 5));
}
