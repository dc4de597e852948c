namespace Quabble.Features;

/// <summary>One level's stone on the path: green once passed, gold under the character, red for a hard level, else blue.</summary>
public sealed class UiLevelVisualItem : PathStop
{
    private readonly Image stone = new("path/stone_ahead");
    private readonly Label txtLevel = new Label(TextStyles.Heading with { Size = 78 }).Within(150).At(0, 14);
    private readonly Image hardMark = new Image("level/imp").Sized(104);
    private readonly ParticleSystem vfxPass = Effects.SparkleBurst();
    private readonly Node extraRoad = new("ExtraRoad");
    private bool isHard;

    public int thisLevel { get; private set; }

    public bool IsPass { get; private set; }

    public bool IsCurrent { get; private set; }

    public void SetUp(int level, int currentLevel)
    {
        (thisLevel, IsPass, isHard) = (level, level < currentLevel, LevelManager.IsHardLevel(level));
        txtLevel.Text = level > 0 ? level.ToString() : "";
        PlaceAt(level);
        hardMark.At(Side * 96, 52).SetActive(isHard);
        SetCurrent(level == currentLevel);
    }

    /// <summary>Carries the road on out of sight, from a stone at either end of the path.</summary>
    /// <param name="stretches">Which stretches to add, counted downwards from the stone's own.</param>
    public void ExtendRoad(params int[] stretches)
    {
        foreach (var old in extraRoad.Children.ToArray())
            old.DestroyNow();
        extraRoad.Holding(stretches.Select(RoadBelow));
    }

    public void SetPass(bool passed)
    {
        IsPass = passed;
        ShowState();
    }

    public void SetCurrent(bool current)
    {
        IsCurrent = current;
        ShowState();
    }

    /// <summary>The character has won this level and jumped off.</summary>
    public void Leave()
    {
        SetCurrent(false);
        SetPass(true);
        vfxPass.Play();
    }

    public void PlayAnimNhun() => Bounce();

    protected override INode[] Stone() => [stone, txtLevel, hardMark, vfxPass];

    protected override void Build()
    {
        Node.Add(extraRoad);
        base.Build();
    }

    private void ShowState()
    {
        var (picture, color) = IsCurrent ? ("current", Palette.Reward)
            : IsPass ? ("passed", Palette.Go)
            : isHard ? ("hard", Palette.Danger)
            : ("ahead", Palette.Neutral);
        stone.Sprite = Sprite.Load("path/stone_" + picture);
        txtLevel.Style = txtLevel.Style.On(color);
        txtLevel.SetActive(!IsCurrent);
    }
}
