using Quabble.Features;
using Quabble.UI;

namespace Quabble.Events;

/// <summary>A leaderboard rank: a medal for the first three, the number for the rest.</summary>
public sealed class Tournament_UI_RankOrder : Component
{
    private const int Medals = 3;

    private readonly Image medal = new Image().Sized(104);
    private readonly UITextChangeColor _TxtRank = new(TextStyles.Body with { Size = 50 }, TextStyles.CardHeading with { Size = 50 });

    public void SetRank(int rank)
    {
        medal.Sprite = rank <= Medals ? Sprite.Load($"leaderboard/medal_{Math.Max(rank, 1)}") : null;
        medal.SetActive(medal.Sprite is not null);
        _TxtRank.Text = $"{rank}";
        _TxtRank.SetActive(rank > Medals);
    }

    /// <summary>The number in light letters, for the player's own bar, where the card's brown would sink into the green.</summary>
    public void ShowOnBar(bool onBar) => _TxtRank.Enable(onBar);

    protected override void Build()
    {
        _TxtRank.Enable(false);
        Node.Sized(110).Holding(medal, _TxtRank.Within(110));
    }
}

/// <summary>The cup that a rank wins: gold, silver and bronze for the first three, a rosette for the rest.</summary>
public sealed class Tournament_UI_Cup : Component
{
    private const int Cups = 4;

    private readonly Image cup = new Image().Sized(92);

    public void SetCup(int rank) => cup.Sprite = Sprite.Load($"tournament/cup_{Math.Clamp(rank, 1, Cups)}");

    protected override void Build() => Node.Sized(92).Add(cup);
}

/// <summary>
/// One row of a tournament's leaderboard: rank, name and score, and the cup that shows the rank's prize. The player's own row stands out
/// and opens the rename popup.
/// </summary>
public sealed class Tournament_UI_RankItem : Component
{
    public const float Width = PopupFrame.ContentWidth;
    public const float Height = 120;

    private static readonly PlateStyle MyBar = PlateStyle.Raised(Palette.Go, 36) with { Lip = 8 };

    private readonly Plate imgKhung = new(PlateStyle.Tile);
    private readonly Tournament_UI_RankOrder rankOrder = new();
    private readonly UITextChangeColor txtPlayerName =
        new UITextChangeColor(TextStyles.Body with { Size = 46 }, TextStyles.Card with { Size = 46 }) { RichText = false }.Within(410);
    private readonly UITextChangeColor txtScore = new(TextStyles.Body with { Size = 52 }, TextStyles.CardHeading with { Size = 52 });
    private readonly Tournament_UI_Cup renderCup = new();
    private readonly QGameRewardBubble bubbleReward = new();
    private Func<int, QGameReward[]> prizeOf = _ => [];
    private Tournament_PlayerRank? _playerRank;
    private float _lastTime;
    private int _rank;

    /// <summary>Whether the row shows the player's own entry.</summary>
    public bool IsMine => _playerRank?.isMine == true;

    public void SetData(Tournament_PlayerRank entry, int rank, Func<int, QGameReward[]> prizes)
    {
        (_playerRank, _rank, prizeOf) = (entry, rank, prizes);
        txtPlayerName.Text = entry.playerName;
        txtPlayerName.Enable(entry.isMine);
        txtScore.Text = Localization.Number(entry.score);
        txtScore.Enable(entry.isMine);
        rankOrder.SetRank(rank);
        rankOrder.ShowOnBar(entry.isMine);
        renderCup.SetCup(rank);
        imgKhung.Style = entry.isMine ? MyBar : PlateStyle.Tile;
        bubbleReward.ForceHide();
    }

    public void ClickCup()
    {
        bubbleReward.SetRewards(prizeOf(_rank));
        bubbleReward.Show();
    }

    protected override void Build() => Node.Sized(Width, Height).Holding(
        Ui.Tappable("Row", ClickRow, Ui.Box(Width, Height, Ui.Box(Width, Height).With(imgKhung),
            rankOrder.Node.Docked(Anchor.Left, 14),
            txtPlayerName.Docked(Anchor.Left, 140),
            txtScore.Docked(Anchor.Right, 140))),
        Ui.Tappable("Cup", ClickCup, renderCup.Node).Docked(Anchor.Right, 24),
        bubbleReward.Node.At(Anchor.Right, -70, 40));

    protected override void Update()
    {
        if (_playerRank is null || Time.Game - _lastTime < 1)
            return;

        _lastTime = Time.Game;
        txtPlayerName.Text = _playerRank.playerName;
    }

    private void ClickRow()
    {
        if (_playerRank?.isMine == true)
            PopupRename.gInstance.ShowChangeName();
    }
}
