using Quabble.Gameplay;
using Quabble.UI;

namespace Quabble.Features;

/// <summary>One level's stone on the path: green once passed, gold under the character, red for a hard level, else blue.</summary>
public sealed class UiLevelVisualItem : PathStop
{
    /// <summary>A chest stands close beside its stone, tucked against its edge, to keep clear of the home screen's side columns.</summary>
    private const float ChestDistance = 116;

    private const float ChestSize = 120;

    /// <summary>
    /// The skin's card stands over its chest, or hangs below it on the next two stones, where the character's bubble opens at the
    /// height of the card above.
    /// </summary>
    private const float SkinCardAbove = 112;

    private const float SkinCardBelow = -130;

    private const int StonesUnderTheBubble = 2;

    private readonly Image stone = new("path/stone_ahead");
    private readonly Label txtLevel = new Label(TextStyles.Heading with { Size = 78 }).Within(150).At(0, 14);
    private readonly Image hardMark = new Image("level/imp").Sized(104);
    private readonly Image chest = Ui.Picture("chests/wood_closed", ChestSize);
    private readonly Image skinChest = Ui.Picture("chests/skin_closed", ChestSize);
    private readonly Image imgSkinChest = new Image().Sized(84);
    private readonly Node skinCard = new Node("SkinCard").Sized(112);
    private readonly ParticleSystem vfxPass = Effects.SparkleBurst();
    private readonly LevelVisualTileAnimation glint = new();
    private readonly Node extraRoad = new("ExtraRoad");
    private bool isHard;

    public int thisLevel { get; private set; }

    /// <summary>The level's number on the stone.</summary>
    public Node Number => txtLevel.Node;

    /// <summary>The stone's top and rim in world space, its number on it, or nothing while the stone is out of the scene.</summary>
    public Rect? StoneArea
    {
        get
        {
            if (!stone.Node.ActiveInHierarchy)
                return null;

            // The drawing leaves a margin round the stone, and its shadow below: 10 of its 240 units a side, 20 of 190 above and below.
            var rect = stone.Node.Rect;
            var inset = rect.Size * new Vector2(10f / 240, 20f / 190);
            return Rect.Spanning(stone.Node.ToWorld(rect.Min + inset), stone.Node.ToWorld(rect.Max - inset));
        }
    }

    public bool IsPass { get; private set; }

    public bool IsCurrent { get; private set; }

    public bool IsItemChest { get; private set; }

    public bool IsSkinChest => SkinId.Length > 0;

    /// <summary>The card that shows the skin chest's skin, while the chest is on the stone.</summary>
    public Node SkinCard => skinCard;

    public string SkinId { get; private set; } = "";

    public void SetUp(int level, int currentLevel)
    {
        (thisLevel, IsPass, isHard) = (level, level < currentLevel, LevelManager.IsHardLevel(level));
        txtLevel.Text = level > 0 ? level.ToString() : "";
        PlaceAt(level);
        hardMark.At(-Side * 96, 52).SetActive(isHard);
        SetCurrent(level == currentLevel);
        ShowChests(isAhead: level > currentLevel);
        skinCard.At(0, level - currentLevel <= StonesUnderTheBubble ? SkinCardBelow : SkinCardAbove);
    }

    /// <summary>Carries the road on out of sight, from a stone at either end of the path.</summary>
    /// <param name="stretches">Which stretches to add, counted downwards from the stone's own.</param>
    public void ExtendRoad(params int[] stretches)
    {
        foreach (var old in extraRoad.Children.ToArray())
            old.DestroyNow();
        extraRoad.Holding(stretches.Select(RoadBelow));
        PlantVerge(stretches.Where(below => below > 0));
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

    public void CollectItemChest(Action? onDone) => Collect(chest, onDone);

    public void CollectSkinChest(Action? onDone) => Collect(skinChest, onDone);

    protected override INode[] Stone() =>
    [
        stone,
        glint,
        txtLevel,
        hardMark,
        chest,
        skinChest.Holding(skinCard.Holding(Ui.Box(112, 112, imgSkinChest).On(PlateStyle.Bubble).Bobbing(height: 8))),
        vfxPass,
    ];

    protected override void Build()
    {
        Node.Add(extraRoad);
        base.Build();
    }

    private static void Collect(Image marker, Action? onDone)
    {
        SoundController.gInstance?.PlayCollectBox();
        marker.SetActive(false);
        onDone?.Invoke();
    }

    private void ShowChests(bool isAhead)
    {
        IsItemChest = isAhead && LevelChestManager.IsLevelItemChest(thisLevel);
        SkinId = isAhead && LevelChestManager.IsLevelSkinChest(thisLevel) ? LevelChestManager.GetSkinChestLevel(thisLevel) : "";
        imgSkinChest.Sprite = BaseItemConfig.GetItem(SkinId)?.previewImg;
        chest.At(Side * ChestDistance, 26).SetActive(IsItemChest);
        skinChest.At(Side * ChestDistance, 26).SetActive(IsSkinChest);
        ShowScenery(!IsItemChest && !IsSkinChest);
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
        glint.SetActive(IsCurrent);
    }
}
