using Quabble.Features;
using Quabble.UI;

namespace Quabble.Events;

/// <summary>The race's standings before a level, or an invitation to join it, on the level's start popup.</summary>
public sealed class AirshipRace_UI_BannerStartGame : Component
{
    private readonly Node groupRace = new("Race");
    private readonly Node groupStartGame;
    private readonly Node groupRacing;
    private readonly AirshipRace_UI_PlayerBannerStartGame[] players = [new(), new(), new(), new(), new()];
    private readonly List<Standing> standings = new(AirshipRaceManager.BOT_COUNT + 1);

    public AirshipRace_UI_BannerStartGame()
    {
        groupStartGame = Ui.Tappable("AirshipRaceJoin", ClickStart, Ui.Box(PopupFrame.ContentWidth, 150,
            Ui.Row(20, Ui.Picture("airship/icon", 110), Ui.Text("AirshipRace.Banner.Join", TextStyles.Card).Within(560, lines: 2)))
            .On(PlateStyle.Well)).Node;
        groupRacing = Ui.Tappable("AirshipRaceStandings", ClickStart, Ui.Box(PopupFrame.ContentWidth, 5 * 68 + 20,
            Ui.Column(4, players.Select(player => player.Node))).On(PlateStyle.Well)).Node;
    }

    private static AirshipRaceManager Race => GameEventManager.AirshipRace;

    public void ClickStart() => AirshipRace_UI_PanelMain.gInstance.SShow();

    protected override void Build() => Node.Add(groupRace.Stretched().Holding(groupStartGame, groupRacing));

    protected override void OnEnable()
    {
        bool isActive = Race.IsInitialised && Race.IsActive();
        groupRace.SetActive(isActive);
        if (!isActive)
        {
            Node.Sized(0);
            return;
        }

        groupStartGame.SetActive(!Race.IsShowTutorial());
        groupRacing.SetActive(Race.IsShowTutorial());
        Node.Size = Race.IsShowTutorial() ? groupRacing.Size : groupStartGame.Size;
        string[] names = Race.GetBotNames();
        int[] scores = Race.GetBotScore();
        standings.Clear();
        standings.Add(new(UserIdentifyManager.GetPlayerName(), Race.GetCurrentScore()));
        for (int i = 0; i < names.Length; i++)
            standings.Add(new(names[i], scores[i]));

        // Highest first. The sort keeps the order of a tie, so the player stays ahead of a bot with the same score, as the race ranks.
        for (int i = 1; i < standings.Count; i++)
        {
            for (int j = i; j > 0 && standings[j].Score > standings[j - 1].Score; j--)
                (standings[j], standings[j - 1]) = (standings[j - 1], standings[j]);
        }

        for (int i = 0; i < players.Length; i++)
            players[i].Show(standings[i].Name, standings[i].Score, i + 1, standings[i].Name == UserIdentifyManager.GetPlayerName());
    }
}

/// <summary>A pilot and its score. An object, not a pair of values, whose list the framework would compile for it as the popup opens.</summary>
internal sealed record Standing(string Name, int Score);

/// <summary>One place in the race's standings: its rank, the pilot's airship, name and score.</summary>
public sealed class AirshipRace_UI_PlayerBannerStartGame : Component
{
    private const float Width = PopupFrame.ContentWidth - 24;

    private readonly Image imgAvatar = Ui.Picture("airship/rival", 84);
    private readonly Label txtName = new Label(TextStyles.Small) { RichText = false }.Within(430);
    private readonly Label txtScore = new(TextStyles.Small);
    private readonly Label txtCurrentRank = new(TextStyles.Small);
    private readonly Plate imgPanel = new(PlateStyle.Pill);

    public int _currentRank { get; private set; }

    public void Show(string playerName, int score, int rank, bool isMine)
    {
        _currentRank = rank;
        txtName.Text = playerName;
        txtScore.Text = Localization.Number(score);
        txtCurrentRank.Text = $"{rank}";
        imgAvatar.Sprite = Sprite.Load(isMine ? "airship/player" : "airship/rival");
        imgPanel.Style = isMine ? PlateStyle.Flat(Palette.Go, PlateStyle.Round) : PlateStyle.Pill;
    }

    protected override void Build() => Node.Sized(Width, 64).With(imgPanel).Holding(
        Ui.Badge(Palette.Reward, txtCurrentRank, 54).Docked(Anchor.Left, 8),
        imgAvatar.Docked(Anchor.Left, 76),
        txtName.Docked(Anchor.Left, 180),
        txtScore.Docked(Anchor.Right, 30));
}
