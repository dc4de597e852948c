namespace Quabble.Gameplay;

/// <summary>The one entry for using a booster in a level; paying for it is the caller's business.</summary>
public sealed class GameBoosterController : sSingleton<GameBoosterController>
{
    private static GameplayController Session => GameplayController.Instance;

    public void UseBooster(eBoosterType boosterType, Action? onDone = null, bool isTutorial = false)
    {
        switch (boosterType)
        {
            case eBoosterType.Replay:
                Session.Replay();
                break;
            case eBoosterType.UnScrew:
                GameLogicController.Instance.UseScrewDriver(onDone);
                break;
            case eBoosterType.UnlockHole:
                Session.UnlockHole(onDone);
                break;
            case eBoosterType.Undo:
                Session.Undo(onDone);
                break;
            case eBoosterType.Hammer:
                GameLogicController.Instance.UseHammer(onDone);
                break;
            case eBoosterType.Lightning:
                Session.UserLightning(onDone);
                break;
        }

        if (!isTutorial)
            CountUse(boosterType);
    }

    /// <summary>Strikes one of the bars still on the board, chosen at random.</summary>
    public void UseLightning()
    {
        if (Session.currentPlayingLevel?.GetLiveBar() is not { Count: > 0 } bars)
            return;

        var strike = Node.Add(new BoosterLightning());
        strike.SetBar(Rng.Board.Pick(bars));
        strike.Animate();
        SoundController.gInstance?.PlayLightning();
    }

    private static void CountUse(eBoosterType boosterType)
    {
        // Only the second step, the real puzzle, says something about the player's skill.
        if (Session.CurrentStep == 2 && boosterType == eBoosterType.Replay)
            UserDiversityManager.AddReplayLevel(1);
        else if (Session.CurrentStep == 2)
            UserDiversityManager.AddBoosterUsed(1);

        EventUserBoosterIngame.Trigger(boosterType);
        AdjustEventTracking.OnUseBooster();
    }
}
