/*
 * Builds the node tree of the game's scene: a root with three branches, for unseen services, the
 * board and the screens. Build makes fresh objects on each call and holds no state, so the lists
 * are the only place where order is set. That order matters twice. An sSingleton's gInstance is
 * null until it has woken, so an object that reads another while waking must stand after it. Among
 * the screens, a later entry also lies above an earlier one.
 */
using Quabble.Collection;
using Quabble.DevTools;
using Quabble.Features;
using Quabble.Gameplay;
using Quabble.UI;

namespace Quabble.Shell;

/// <summary>The scene that the whole game is played in. Its objects wake in the order written here.</summary>
public static class GameplayScene
{
    public const string Name = "Gameplay";

    /// <summary>
    /// Services come first and screens last, so a panel can find services and board objects already
    /// awake. Popups created later join UiPopupManager's node, and moving to the front there passes
    /// only its other children, so the entries listed after the manager stay above them.
    /// </summary>
    public static Node Build() => new Node(Name).Holding(Services(), Stage(), Screens());

    /// <summary>Objects that are never seen.</summary>
    private static Node Services() => new Node("Services").Holding(
    [
        new InputManager(),
        new SoundController(),
        new AudioMixerController(),
        new ScrewSoundController(),
        new VibrationController(),
        new RemoteConfigCurrencySingleton(),
        SdkServices.CreateStartUp(),
        new Initialization(),
        new SaveLoadDataFrServer(),
        new TasksManager(),
        new NotificationController(),
        new TicketExchangeManager(),
        new WelcomeBack_Core_GojCheck(),
    ]);

    /// <summary>The board and what surrounds it.</summary>
    private static Node Stage() => new Node("Stage").Holding(
    [
        new GameCamera(),
        new BackgroundController(),
        new BoardHoleMaterialManager(),
        new BarDestroyer(),
        new BarDestroyVisualController(),
        new GameLogicController(),
        new UndoManager(),
        new LevelLoader(),
        new GameBoosterController(),
        new GameplayController(),
        new GameController(),
        new VfxController(),
        new RewardCollectController(),
        new InternetChecker(),
    ]);

    /// <summary>The full-screen panels, and above them the popups that are not created on demand.</summary>
    private static UIController Screens() => new UIController().Holding(
    [
        new BgUiController(),
        new UiMenu(),
        new UiIngame(),
        new TutorialController(),
        new UiShop(),
        new UiShopSkin(),
        new UiEndgame(),
        new Leaderboard_UI_PopupMain(),
        new BannerUpdater(),
        new UiPopupManager().Holding(
        [
            new PopupTutBooster(),
            new RateGameController(),
            new UiPopUpFade(),
            new PopupAdsLoading(),
        ]),
        new NoticeUIs(),
        new TutorialMask(),
        new TutorialMaskWorldSpace(),
        new UiNotification(),
        new TesterOverlay(),
        new EscapeKey(),
    ]);
}
