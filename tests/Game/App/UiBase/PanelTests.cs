/*
 * Checks panels and the UIController that switches between them: callback order, interrupted
 * shows, screen changes, touch locks and button taps. The constructor puts three empty screens and
 * a popup manager under one controller. Tests either listen to a panel through Listening, which
 * writes its callbacks into calls, or ask Visible which screens are active.
 */
namespace Quabble.Tests;

public sealed class PanelTests
{
    private readonly List<string> calls = [];
    private readonly EmptyScreen home = new(UIController.UIState.Menu);
    private readonly EmptyScreen shop = new(UIController.UIState.Shop);
    private readonly EmptyScreen skins = new(UIController.UIState.ShopSkin);
    private readonly UIController ui;

    public PanelTests() => ui = Scene.Add(new UIController().Holding(home, shop, skins, new UiPopupManager()));

    [GameFact]
    public void A_panel_without_animations_finishes_before_it_reports_its_start()
    {
        var panel = Listening(ui.Node.Add(new InstantPanel()));

        panel.SShow();
        panel.HHide();

        // With a fade of 0 seconds the panel is done within the call itself, so each done callback
        // comes before its start callback.
        Assert.Equal(["shown", "showing", "hidden", "hiding"], calls);
        Assert.False(panel.panelGroup.ActiveSelf);
    }

    [GameFact]
    public void An_interrupted_show_keeps_its_callback_for_the_next_one_and_stopped_time_does_not_hold_it()
    {
        Time.Scale = 0;
        Listening(shop).SShow();
        Driver.Step(2);
        // Two frames into the fade, the hide cuts the show short, so "shown" must be missing from
        // the first list.
        shop.HHide();
        Driver.Wait(1);
        Assert.Equal(["showing", "hiding", "hidden"], calls);

        shop.SShow();
        Driver.Wait(1);
        // Only "shown" is new: it was still owed from the first show, while "showing" had already
        // run and does not repeat.
        Assert.Equal(["showing", "hiding", "hidden", "shown"], calls);
    }

    [GameFact]
    public void The_next_screen_waits_for_the_last_to_hide()
    {
        ui.ShowMenu();
        ui.ShowShop();
        Assert.False(shop.IsShow);

        Driver.Wait(1);
        Assert.Equal([shop], Visible());
        Assert.Equal([shop], UiPopupManager.Instance.OpenPanels);
    }

    [GameTheory]
    [InlineData(UIController.UIState.ShopSkin)]
    [InlineData(UIController.UIState.Menu)]
    [InlineData(UIController.UIState.None)]
    public void A_switch_during_a_hide_ends_on_the_screen_of_the_last_state(UIController.UIState last)
    {
        ui.ShowMenu();
        Driver.Wait(1);

        ui.ShowShop();
        // Two frames leave the menu in the middle of hiding when the state changes again.
        Driver.Step(2);
        ui.SwitchState(last, saveLastState: true);
        Driver.Wait(1);

        // OfType drops a null, so a state without a screen expects nothing to be visible.
        Assert.Equal(new[] { ui.GetPanel(last) }.OfType<GameUI>(), Visible());
    }

    [GameFact]
    public void Hiding_everything_closes_the_popups_and_returns_home()
    {
        ui.ShowShop();
        PopupFakeLoading.gInstance.SShow();

        UiPopupManager.Instance.HideAll();
        Driver.Wait(1);

        Assert.Equal([home], Visible());
        Assert.True(UiPopupManager.Instance.IsNoPanel);
    }

    [GameFact]
    public void Taps_return_only_when_every_token_is_back_even_with_time_stopped()
    {
        Time.Scale = 0;
        string token = ui.DisableTouch2();
        ui.DisableTouch2(0.5f);

        ui.EnableTouch2(token);
        // Giving the same token back twice must not release the lock of the second call, which
        // ends by itself after 0.5 seconds.
        ui.EnableTouch2(token);
        Assert.False(EventSystem.Enabled);

        Driver.Wait(0.6f);
        Assert.True(EventSystem.Enabled);
    }

    [GameFact]
    public void A_button_refuses_a_second_tap_until_half_a_second_of_game_time_has_passed()
    {
        int taps = 0;
        ui.Node.Add(Ui.Button("Common.Ok", Palette.Go, () => taps++));
        int TapAfter(float seconds)
        {
            Driver.Wait(seconds);
            Driver.Tap(540, 1170);
            return taps;
        }

        // The first tap counts. The second comes 0.2 seconds later and is refused; the third comes
        // 0.6 seconds after the first and counts.
        Assert.Equal([1, 1, 2], [TapAfter(0), TapAfter(0.2f), TapAfter(0.4f)]);
        Time.Scale = 0;
        // No game time passes at scale 0, so even two seconds of waiting do not free the button.
        Assert.Equal(2, TapAfter(2));
    }

    /// <summary>
    /// Goes by the active state of each panel's group, so a screen that is still fading out counts
    /// as visible.
    /// </summary>
    private IEnumerable<GameUI> Visible() => new[] { home, shop, skins }.Where(screen => screen.panelGroup.ActiveSelf);

    private PanelUI Listening(PanelUI panel)
    {
        panel.RegisterOnShowStart(() => calls.Add("showing"));
        panel.RegisterOnShowDone(() => calls.Add("shown"));
        panel.RegisterOnHideStart(() => calls.Add("hiding"));
        panel.RegisterOnHideDone(() => calls.Add("hidden"));
        return panel;
    }

    private sealed class EmptyScreen(UIController.UIState state) : GameUI
    {
        public override UIController.UIState State => state;

        protected override INode Layout() => new Node();
    }

    private sealed class InstantPanel : PanelUI
    {
        protected override float FadeSeconds => 0;

        protected override INode Layout() => new Node();
    }
}
