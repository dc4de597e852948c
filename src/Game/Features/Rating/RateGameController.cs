/*
 * Counts won levels in memory and opens a three-page rating prompt over the game when enough have
 * been won. Init counts the run through CheckSession, and CheckShowRateGame uses that count to
 * choose how many wins it takes. ShowRateGame stops game time and opens the star page; RateGame
 * then sends five stars to RateAndReview and fewer to the feedback page, whose Send leads to the
 * thanks page. Closing and rating both end in HideRateGame, which sets game time going again.
 */
using Quabble.UI;

namespace Quabble.Features;

/// <summary>Asks for a rating every few wins until it gets five stars. Game time stands still while it asks.</summary>
public sealed class RateGameController : sSingleton<RateGameController>
{
    public const int StarPage = 1;
    public const int FeedbackPage = 2;
    public const int ThanksPage = 3;

    private const string RatedKey = "IsRateGame";
    private const int WinsInFirstRunOfDay = 4;
    private const int WinsInLaterRuns = 5;

    private static readonly PlayerPrefsValue<DateTime> lastDay = new("RateLastDay", GameHelper.Epoch);
    private static readonly PlayerPrefsValue<int> sessionCount = new("RateSessionCount", 0);
    private static int levelCount;

    private readonly AppRating rating = new();
    private readonly Node group = Ui.Layer("Prompt").Hidden();
    private readonly PopupRate1 popup1;
    private readonly PopupRate2 popup2;
    private readonly PopupFrame popup3;

    public RateGameController()
    {
        (popup1, popup2) = (new PopupRate1(this), new PopupRate2(this));
        popup3 = new PopupFrame("Rate.Thanks.Title", ClickX)
        {
            IsOutsidePanel = true,
            Content = [Ui.Hero("rating/thanks", 500), Ui.Line("Rate.Thanks.Line"), Ui.Button("Common.Ok", Palette.Go, ClickX)],
        };
    }

    public static bool rateGameEnable { get; set; } = true;

    public static bool IsRateGame
    {
        get => Prefs.GetInt(RatedKey) == 1;
        private set => Prefs.SetInt(RatedKey, value ? 1 : 0);
    }

    /// <summary>Counts this run among today's.</summary>
    public static void CheckSession()
    {
        DateTime today = Clock.Now.Date;
        // The first run on a later date resets the count to 0 and the increment below makes it 1;
        // a second run that day makes it 2. A clock set back to an earlier date does not reset it.
        if (today > lastDay.Value)
            (lastDay.Value, sessionCount.Value) = (today, 0);
        sessionCount.Value++;
    }

    /// <summary>Counts a won level; true when that has opened the prompt.</summary>
    public bool CheckShowRateGame()
    {
        // The order matters: a player who has rated, or a disabled prompt, ends the test before
        // the increment, so those wins are not counted. In the day's first run wins 1 to 3 return
        // false and the 4th opens the prompt; in later runs it is the 5th.
        if (IsRateGame || !rateGameEnable || ++levelCount != (sessionCount.Value <= 1 ? WinsInFirstRunOfDay : WinsInLaterRuns))
            return false;

        levelCount = 0;
        ShowRateGame();
        return true;
    }

    public void ShowRateGame()
    {
        Time.Scale = 0;
        popup1.SetStar(0);
        ShowPopup(StarPage);
        Node.MoveToFront();
        group.SetActive(true);
    }

    public void HideRateGame()
    {
        Time.Scale = 1;
        group.SetActive(false);
    }

    public void ShowPopup(int page)
    {
        popup1.SetActive(page == StarPage);
        popup2.SetActive(page == FeedbackPage);
        popup3.SetActive(page == ThanksPage);
    }

    public void RateGame(int stars)
    {
        Log.Info("Rate Game");
        if (stars == RatePage.MostStars)
        {
            RateAndReview();
            return;
        }

        ShowPopup(FeedbackPage);
        // Must follow ShowPopup, because enabling the feedback page clears its stars to 0 and
        // would wipe out the player's choice.
        popup2.ClickStar(stars);
    }

    public void RateAndReview()
    {
        IsRateGame = true;
        rating.RateAndReview();
        HideRateGame();
    }

    public void ClickX() => HideRateGame();

    protected override void Build() => Node.Stretched().With(rating).Add(group.Holding(popup1, popup2, popup3));

    protected override void Init() => CheckSession();
}
