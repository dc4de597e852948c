namespace Quabble.Features;

/// <summary>A place on the path where the character can stand, with the road that leads up to it and the scenery beside it.</summary>
public abstract class PathStop : Component
{
    /// <summary>From one stop to the next, in canvas pixels.</summary>
    public const float Spacing = 212;

    private const float Sway = 100;
    private const float SceneryDistance = 345;
    private const int SceneryKinds = 3;

    // The pictures' drawings leave about this much of their box clear on every side.
    private const float SceneryMargin = 0.08f;

    /// <summary>
    /// Where the stop's own scenery may stand instead, up or down the side of the road from its place, when a side column's button or
    /// the week's tile stands there; failing every one, it stands smaller. It keeps to the road's outer side, clear of the stones.
    /// </summary>
    private static readonly float[] SceneryShifts = [0, Spacing / 4, -Spacing / 4, Spacing / 2, -Spacing / 2, Spacing * 3 / 4, -Spacing * 3 / 4];

    private static readonly float[] ScenerySizes = [1, 0.7f];

    private readonly Image road = new Image().Sized(400, 2 * Spacing);
    private readonly Image scenery = NewScenery();
    private readonly Node verge = new("Verge");
    private readonly Image tufts = new Image().Sized(300, 200);
    private readonly UIThemeEventControl _LightEvent = new(ThemePath.LevelLight);
    private readonly TweenAnimation tweenBounce = new("bounce", node => node.PunchPosition(new Vector2(0, -16), 0.4f));
    private int level;
    private Vector2 sceneryHome;

    /// <summary>The character's parent while it stands here.</summary>
    public Node characterRoot { get; } = new Node("Feet").At(0, 4);

    /// <summary>The stone and what is on it, off to one side of the path's middle line.</summary>
    protected Node Stand { get; } = new("Stand");

    /// <summary>1 where the stop lies to the right of the middle line, -1 to the left.</summary>
    protected int Side => int.IsEvenInteger(level) ? 1 : -1;

    private static string? ArtFolder => ChapterConfigs.Instance.GetBg(PersistentData.GetCurrentLevel())?.ArtFolder;

    public void LoadThemeObj()
    {
        if (ArtFolder is not { } folder)
            return;

        road.Sprite = Sprite.Load(folder + "/road");
        tufts.Sprite = Sprite.Load(folder + "/tufts");
        scenery.Sprite = SceneryAt(level, folder);

        // A season brings its own ground and its own ornaments, among which the chapter's palms and cacti would look lost.
        tufts.Enabled = scenery.Enabled = !PersistentData.IsEnableThemeEvent();
        verge.SetActive(scenery.Enabled);
    }

    protected abstract INode[] Stone();

    protected void PlaceAt(int stopLevel)
    {
        level = stopLevel;
        road.Node.LocalScale = new Vector2(Side, 1);
        Stand.Parent?.At(Side * Sway, 0);
        sceneryHome = new Vector2(Side * (SceneryDistance + level % SceneryKinds * 30), -70);
        scenery.At(sceneryHome.X, sceneryHome.Y);
        tufts.At(-Side * SceneryDistance, -40);
        _LightEvent.At(Side * 250, 30);
        LoadThemeObj();
    }

    /// <summary>A chest takes the scenery's place beside the stone.</summary>
    protected void ShowScenery(bool shown)
    {
        scenery.SetActive(shown);
        _LightEvent.SetActive(shown);
    }

    protected override void Awake() => PersistentData.OnEnableThemeEvent += LoadThemeObj;

    protected override void OnDestroy() => PersistentData.OnEnableThemeEvent -= LoadThemeObj;

    protected void Bounce() => tweenBounce.Restart();

    protected override void Build() => Node.Sized(Screen.Width, Spacing).Holding(
        tufts,
        road.At(0, -Spacing / 2),
        scenery,
        verge,
        new Node("Sway").Holding(Stand.With(tweenBounce).Holding([.. Stone(), characterRoot]), _LightEvent));

    /// <summary>
    /// Fades out, by the given step, whatever scenery beside this stop and its further stretches of road would lie partly behind one
    /// of the given areas, and back in what has come clear of them: a lollipop's head or a palm's crown peeking from behind a button of
    /// the side columns reads as a fault. The smaller scenery also gives way to the larger that stands over it, which would otherwise
    /// hide part of a gumdrop or a palm: the further stretches' pictures to the stops' own (<paramref name="landmarks"/>), the tufts to
    /// both (<paramref name="tall"/>). True once every picture is where it is going.
    /// </summary>
    public bool KeepSceneryClearOf(Rect[] areas, Rect[] landmarks, Rect[] tall, float step)
    {
        bool settled = Resettle(areas, step) & Fade(tufts, [.. areas, .. tall], step);
        Rect[] underLandmarks = [.. areas, .. landmarks];
        foreach (var planted in verge.Children)
        {
            if (planted.Get<Image>() is { } picture)
                settled &= Fade(picture, underLandmarks, step);
        }

        return settled;
    }

    /// <summary>The scenery pictures on show beside this stop and its further stretches, with where each one's drawing lies in world space.</summary>
    public IEnumerable<(Image Picture, Rect Area)> Scenery()
    {
        Image[] pictures = [scenery, tufts, .. verge.Children.Select(planted => planted.Get<Image>()).OfType<Image>()];
        foreach (var picture in pictures)
        {
            if (DrawnArea(picture) is { } area)
                yield return (picture, area);
        }
    }

    /// <summary>
    /// Fades the stop's own scenery out where it would lie behind one of the areas, and in again at the first of its places that is
    /// clear; it moves only while it is out of sight.
    /// </summary>
    private bool Resettle(Rect[] areas, float step)
    {
        var shown = (scenery.Node.AnchoredPosition, scenery.Node.LocalScale);
        var wanted = (sceneryHome, Vector2.One);
        bool found = false;
        foreach (float size in ScenerySizes)
        {
            foreach (float shift in SceneryShifts)
            {
                scenery.Node.AnchoredPosition = sceneryHome + new Vector2(0, shift);
                scenery.Node.LocalScale = new Vector2(size);
                if (DrawnArea(scenery) is not { } drawn || !Behind(drawn, areas))
                {
                    (wanted, found) = ((scenery.Node.AnchoredPosition, scenery.Node.LocalScale), true);
                    break;
                }
            }

            if (found)
                break;
        }

        (scenery.Node.AnchoredPosition, scenery.Node.LocalScale) = shown;
        if (shown == wanted)
            return Fade(scenery, areas, step);

        if (scenery.Color.A > 0)
        {
            scenery.Color = scenery.Color.WithAlpha(MathF.Max(scenery.Color.A - step, 0));
            return false;
        }

        (scenery.Node.AnchoredPosition, scenery.Node.LocalScale) = wanted;
        return false;
    }

    private static bool Behind(Rect drawn, Rect[] areas)
    {
        foreach (var area in areas)
        {
            if (area.Overlaps(drawn))
                return true;
        }

        return false;
    }

    /// <summary>The pictures beside the further stretches of road, with where each one's drawing lies, while they are on show.</summary>
    public IEnumerable<(Image Picture, Rect Area)> Planted() =>
        verge.Children.Select(planted => planted.Get<Image>()).OfType<Image>().Select(picture => (picture, DrawnArea(picture)))
            .Where(planted => planted.Item2 is not null).Select(planted => (planted.picture, planted.Item2!.Value));

    /// <summary>The stop's own picture beside its stone, with where its drawing lies, while it is on show.</summary>
    public (Image Picture, Rect Area)? Landmark() => DrawnArea(scenery) is { } area ? (scenery, area) : null;

    private static bool Fade(Image picture, Rect[] areas, float step)
    {
        if (DrawnArea(picture) is not { } drawn)
            return true;

        bool behind = false;
        foreach (var area in areas)
            behind |= area.Overlaps(drawn);
        float alpha = picture.Color.A, wanted = behind ? 0 : 1;
        if (alpha != wanted)
            picture.Color = picture.Color.WithAlpha(wanted > alpha ? MathF.Min(alpha + step, wanted) : MathF.Max(alpha - step, wanted));
        return picture.Color.A == wanted;
    }

    /// <summary>Where a picture's drawing lies in world space, in the box that it fits in proportion; null for one not on show.</summary>
    private static Rect? DrawnArea(Image picture)
    {
        if (!picture.Enabled || !picture.Node.ActiveInHierarchy || picture.Sprite is not { } art)
            return null;

        var box = picture.Node.Rect;
        var size = art.Size * MathF.Min(box.Width / art.Size.X, box.Height / art.Size.Y) * (1 - 2 * SceneryMargin);
        var middle = box.Min + box.Size / 2;
        return Rect.Spanning(picture.Node.ToWorld(middle - size / 2), picture.Node.ToWorld(middle + size / 2));
    }

    /// <summary>Plants scenery beside further stretches of road, so that the way into a chapter is not bare.</summary>
    protected void PlantVerge(IEnumerable<int> stretches)
    {
        foreach (var old in verge.Children.ToArray())
            old.DestroyNow();
        if (ArtFolder is not { } folder)
            return;

        foreach (int below in stretches)
        {
            int side = int.IsEvenInteger(below) ? Side : -Side;
            verge.Add(NewScenery().At(side * SceneryDistance, -Spacing * below - 70)).Sprite = SceneryAt(level - below, folder);
        }
    }

    /// <summary>A further stretch of road so many below the stop's own.</summary>
    protected Image RoadBelow(int stretches) =>
        new Image(road.Sprite) { Node = { LocalScale = new Vector2(int.IsEvenInteger(stretches) ? Side : -Side, 1) } }
            .Sized(400, 2 * Spacing).At(0, -Spacing * (stretches + 0.5f));

    private static Image NewScenery() => new Image().Sized(260, 300).Pivoted(new Vector2(0.5f, 0.1f));

    private static Sprite? SceneryAt(int stopLevel, string folder) => Sprite.Load($"{folder}/decor_{Math.Abs(stopLevel) % SceneryKinds + 1}");
}
