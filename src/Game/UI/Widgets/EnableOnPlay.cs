/*
 * Hides a group when the component starts, then shows or hides it on each state change the game
 * controller reports, until the component is destroyed.
 */
using Quabble.Gameplay;

namespace Quabble.UI;

/// <summary>Shows an object only while a level is being played.</summary>
public sealed class EnableOnPlay(Node group) : Component
{
    protected override void Start()
    {
        group.SetActive(false);
        GameController.Instance.onStateChange += OnStateChange;
    }

    protected override void OnDestroy() => GameController.gInstance?.onStateChange -= OnStateChange;

    private void OnStateChange(GameController.GameState state) => group.SetActive(state == GameController.GameState.Playing);
}
