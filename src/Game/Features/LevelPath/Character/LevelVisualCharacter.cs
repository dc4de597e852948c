using Quabble.UI;

namespace Quabble.Features;

/// <summary>The character on the path: it hops from stone to stone, dives into portals, and now and then speaks its mind.</summary>
public sealed class LevelVisualCharacter : Component
{
    private const float JumpSeconds = 0.65f;

    /// <summary>How far to the side of the head the bubble's tail starts, which keeps the bubble clear of the stones beside it.</summary>
    private const float BubbleReach = 80;

    /// <summary>The narrow bubble's tail starts further in, over the side of the head, so that the sheet can keep off the stone ahead.</summary>
    private const float NarrowBubbleReach = 130;

    /// <summary>The slim bubble's tail starts at the edge of the head, so that the sheet can keep off the whole of the stone ahead.</summary>
    private const float SlimBubbleReach = 170;

    private static readonly string[] idles = [CharacterRig.Normal, CharacterRig.Blink, CharacterRig.Dance];

    private readonly CharacterRig _animation = new();
    private readonly UiMessage m_Message = new UiMessage().DrawnAt(DrawOrders.Speech);
    private readonly AudioClip clipJump = AudioClip.Load("sfx/character_jump");
    private readonly AudioClip clipLand = AudioClip.Load("sfx/character_land");
    private RoutineHandle? iePlayIdle;

    public UiLevelVisualItem? linkLevelVisualItem { get; private set; }

    public void SetLevel(UiLevelVisualItem tile)
    {
        linkLevelVisualItem = tile;
        Node.KillTweens();
        Node.At(0, 0).Scaled(1).SetParent(tile.characterRoot);
        m_Message.CloseMessage();
    }

    public void UpdateSkin()
    {
        if (CharacterItemConfig.GetConfigs(PersistentData.UsingCharacterId.Value) is { } skin)
            _animation.Dress(skin.skinName);
    }

    public void JumpToNextLevel(UiLevelVisualItem next, Action onDone) => Jump(next.characterRoot.Position, () =>
    {
        linkLevelVisualItem = next;
        next.SetCurrent(true);
        LandOn(next, HappyFeeling, onDone);
    });

    public void JumpToEndLevel(UIHole hole, Action onDone) => Jump(hole.characterRoot.Position, () => LandOn(hole, PlayAnimIdle, onDone));

    public void JumpToHoleBlack(UIHole hole, Action onDone) => Tween.Sequence(this)
        .AppendInterval(2)
        .AppendCallback(() =>
        {
            hole.GoInHole();
            Jump(hole.GetPosHole() - Vector2.UnitY, () => Node.TweenScale(0, 0.5f).Ease(Ease.InBack));
        })
        .AppendInterval(1.6f)
        .OnComplete(onDone);

    public void JumpOutHoleBlack(Action onDone)
    {
        PlayAnimOutHole();
        Node.TweenScale(1, 0.5f).From(0).Ease(Ease.OutBack).OnComplete(() =>
        {
            SoundController.gInstance?.PlaySoundFx(clipLand);
            PlayAnimWin();
            IdleAfter(2);
            onDone();
        });
    }

    public void RandomAnimIdle() => _animation.Play(Rng.Pick(idles), loop: true).OnComplete(RandomAnimIdle);

    public void PlayAnimIdle() => RandomAnimIdle();

    public void PlayAnimWin() => _animation.Play(CharacterRig.Win, loop: true);

    public void PlayAnimJump() =>
        _animation.Play(CharacterRig.JumpStart, loop: false).OnComplete(() => _animation.Play(CharacterRig.JumpMid, loop: false));

    public void PlayAnimInHole() => PlayAnimJump();

    public void PlayAnimJumpEnd(Action? onEnd) => _animation.Play(CharacterRig.JumpEnd, loop: false).OnComplete(onEnd);

    public void PlayAnimOutHole() => _animation.Play(CharacterRig.Portal, loop: false);

    public void HappyFeeling() => Feel(MessageConfigs.Instance.GetHappyMessage(), seconds: 5);

    public void SadFeeling() => Feel(MessageConfigs.Instance.GetSadMessage(), seconds: 15);

    public void FunnyFeeling()
    {
        if (!m_Message.IsShowing)
            Feel(MessageConfigs.Instance.GetIdleMessage(), seconds: 8);
    }

    public void NewDayFeeling()
    {
        if (!m_Message.IsShowing)
            Feel(MessageConfigs.Instance.GetFreeMessage(Clock.Now.Hour), seconds: 10);
    }

    protected override void Build() => Node.Holding(_animation, m_Message);

    protected override void OnEnable()
    {
        PersistentData.UsingCharacterId.onValueChange += UpdateSkin;
        UpdateSkin();
        RandomAnimIdle();
    }

    protected override void OnDisable() => PersistentData.UsingCharacterId.onValueChange -= UpdateSkin;

    /// <summary>The share of players, in per cent, that the character claims have won at this level.</summary>
    private static int WinRatio(int level) => level switch
    {
        < 30 => 80,
        < 70 => 70,
        < 120 => 60,
        < 200 => 50,
        < 500 => 40,
        _ => 30,
    } + (level < 500 ? Rng.Range(-5, 5) : Rng.Range(-10, 10));

    private void Jump(Vector2 target, Action onArrival)
    {
        iePlayIdle?.Stop();
        PlayAnimJump();
        SoundController.gInstance?.PlaySoundFx(clipJump);
        Node.TweenJump(target, height: target.Y - Node.Position.Y, JumpSeconds).Ease(Ease.InSine).OnComplete(onArrival);
    }

    private void LandOn(PathStop stop, Action afterLanding, Action onDone)
    {
        SoundController.gInstance?.PlaySoundFx(clipLand);
        Node.At(0, 0).SetParent(stop.characterRoot);
        PlayAnimJumpEnd(afterLanding);
        onDone();
    }

    /// <summary>Plays the mood's move and says its line, if it has one, where the line covers nothing on the path.</summary>
    public void Feel(MessageText mood, float seconds)
    {
        _animation.Play(mood.nameAnim, loop: true);
        IdleAfter(seconds);
        if (mood.message.Length == 0)
            return;

        int level = PersistentData.GetCurrentLevel();
        Say(mood.isMsRatioWin ? Localization.Get(mood.message, WinRatio(level)) : Localization.Get(mood.message), level);
    }

    /// <summary>Opens the bubble with the text where it covers nothing, or keeps the text back where no place does.</summary>
    private void Say(string text, int level)
    {
        var home = Node.GetInParents<UiMenu>();
        Func<Rect[]>? columns = home is null ? null : home.SideButtonAreas;
        Func<Rect[]>? inTheWay = home is null ? null : () => InTheWay(home);

        // The bubble keeps clear of the side columns by sliding along; should that bring it over a stone, the other side may do
        // better; failing both, a narrower bubble, its tail further out, slides clear of the stones too, and then a slim one in four
        // lines. Where none fits with its text at a readable size, the character keeps its thought to itself rather than cover the path.
        // A button that comes in while the bubble is open may leave it no room where it is: then it looks again from the start.
        bool preferred = BubbleGoesLeft(level);
        foreach (var (isLeft, cut) in new[]
                 {
                     (preferred, BubbleCut.Wide), (!preferred, BubbleCut.Wide), (preferred, BubbleCut.Narrow), (!preferred, BubbleCut.Narrow),
                     (preferred, BubbleCut.Slim), (!preferred, BubbleCut.Slim),
                 })
        {
            float reach = cut switch { BubbleCut.Narrow => NarrowBubbleReach, BubbleCut.Slim => SlimBubbleReach, _ => BubbleReach };
            m_Message.At(isLeft ? -reach : reach, CharacterRig.Height);
            m_Message.ShowMessage(text, isLeft, cut == BubbleCut.Wide ? columns : inTheWay, cut, () => Say(text, level));
            if (m_Message.IsLegible && !CoversAStone(m_Message.SheetArea) && !Covers(m_Message.SheetArea, home?.SideButtonAreas()))
                return;
        }

        m_Message.Withdraw();
    }

    /// <summary>What the narrow and slim bubbles keep clear of: the side columns' buttons, and the stones with their numbers.</summary>
    /// <remarks>An array filled by hand, for the reason that <see cref="UiMenu.SideButtonAreas"/> gives.</remarks>
    private Rect[] InTheWay(UiMenu home)
    {
        var columns = home.SideButtonAreas();
        var tiles = Tiles;
        int stones = 0;
        for (int i = 0; i < tiles.Count; i++)
            stones += tiles[i].StoneArea is null ? 0 : 1;

        var areas = new Rect[columns.Length + stones];
        columns.CopyTo(areas, 0);
        int at = columns.Length;
        for (int i = 0; i < tiles.Count; i++)
        {
            if (tiles[i].StoneArea is { } stone)
                areas[at++] = stone;
        }

        return areas;
    }

    private IReadOnlyList<UiLevelVisualItem> Tiles => Node.GetInParents<LevelVisualController>()?.Tiles ?? [];

    /// <summary>Whether the sheet lies over any of the areas: a slide that reached the end of the tail's room may leave it over a button.</summary>
    private static bool Covers(Rect sheet, Rect[]? areas)
    {
        for (int i = 0; i < (areas?.Length ?? 0); i++)
        {
            if (sheet.Overlaps(areas![i]))
                return true;
        }

        return false;
    }

    private bool CoversAStone(Rect sheet)
    {
        var tiles = Tiles;
        for (int i = 0; i < tiles.Count; i++)
        {
            if (tiles[i].StoneArea is { } stone && sheet.Overlaps(stone))
                return true;
        }

        return false;
    }

    /// <summary>
    /// The bubble stands as high as the stone two levels on, so it reaches out to the side away from that stone and leaves its number
    /// in sight.
    /// </summary>
    private bool BubbleGoesLeft(int level)
    {
        var tiles = Node.GetInParents<LevelVisualController>()?.Tiles;
        var (here, ahead) = (tiles?.FirstOrDefault(tile => tile.thisLevel == level), tiles?.FirstOrDefault(tile => tile.thisLevel == level + 2));
        return here is null || ahead is null ? int.IsOddInteger(level) : ahead.Node.Position.X > here.Node.Position.X;
    }

    private void IdleAfter(float seconds)
    {
        iePlayIdle?.Stop();
        iePlayIdle = App.StartRoutine(Delay.After(Wait.Seconds(seconds), RandomAnimIdle));
    }
}
