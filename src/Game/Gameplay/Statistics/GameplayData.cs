namespace Quabble.Gameplay;

/// <summary>The statistics of one attempt at one step.</summary>
public sealed class GameplayData
{
    public int TotalScrew { get; private set; }
    public int UnlockHole { get; private set; }
    public int Undo { get; private set; }
    public int UnScrew { get; private set; }
    public int Hammer { get; private set; }

    /// <summary>Seconds played when the step was won or given up.</summary>
    public int Time { get; private set; }

    public int TotalBar { get; private set; }

    /// <summary>Bars still on the board when the level was given up.</summary>
    public int BarLeft { get; private set; }

    public int Lightning { get; private set; }
    public int ExtraTime { get; private set; }
    public int MoveCount { get; private set; }

    public void CountBooster(eBoosterType boosterType)
    {
        switch (boosterType)
        {
            case eBoosterType.UnScrew:
                UnScrew++;
                break;
            case eBoosterType.UnlockHole:
                UnlockHole++;
                break;
            case eBoosterType.Undo:
                Undo++;
                break;
            case eBoosterType.Hammer:
                Hammer++;
                break;
            case eBoosterType.Lightning:
                Lightning++;
                break;
            case eBoosterType.ExtraTime:
                ExtraTime++;
                break;
        }
    }

    public void CountMove() => MoveCount++;

    /// <summary>Uses of the in-level boosters; lightning and extra time count as items, not as boosters.</summary>
    public int GetTotalBoosterUse() => UnlockHole + Undo + UnScrew + Hammer;

    public bool IsUseBooster() => GetTotalBoosterUse() > 0;

    public bool IsUseItem() => IsUseBooster() || Lightning > 0 || ExtraTime > 0;

    public void SetTimeEnd(int seconds) => Time = seconds;

    public void SetTotalBar(int count) => TotalBar = count;

    public void SetBarLeft(int count) => BarLeft = count;

    public void SetTotalScrew(int count) => TotalScrew = count;
}
