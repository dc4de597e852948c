using Quabble.Features;

namespace Quabble.UI;

/// <summary>
/// One side of the home screen: that side's feature buttons from the top down, all at one size, each with its feature's name under it.
/// When more are due than the side has room for, its last place is a fold that says how many wait behind it; a tap on the fold lays
/// them out beside the column, over the path, until it is tapped again, the player presses anywhere else, or anything opens. While it
/// is shut, the fold wears a red dot when any button behind it has one due, so that what wants the player's attention is never out of
/// sight. A dated event's buttons stand first on the days it runs, the others in the list's order after them, so that the few days an
/// event has are never spent behind the fold.
/// </summary>
/// <remarks>
/// Which buttons are due is the <see cref="MenuButtonUpdater"/>'s and the buttons' own business: this only places those that are on.
/// It looks once a frame, and lays the side out again only when that set, the room or the fold changes.
/// </remarks>
public sealed class HomeSideColumn : Component
{
    /// <summary>How much larger the side buttons are shown than their faces are drawn, so that each tile is as large as look's.</summary>
    public const float Scale = 1.2f;

    /// <summary>A place in a side column, unscaled: the button, its caption's pill, and the line of its feature's name.</summary>
    public const float CellWidth = HomeFaces.SideSize + 36;

    public const float CellHeight = HomeFaces.SideHeight + NameHeight;

    /// <summary>
    /// The place of a button whose caption is its name: it has no line under it, so that the open fold, which packs its places, leaves
    /// as much between its rows as the column does between named ones.
    /// </summary>
    public const float NamelessCellHeight = HomeFaces.SideHeight;

    private const float NameHeight = 40;

    // The name hangs a little below the middle of its line, so that the marks over its letters ("Tết", "Mũ miện") clear the caption's
    // pill above it; its letters' tails still end well above the next button's tile.
    private const float NameMiddle = NameHeight / 2 - 5;

    /// <summary>A name may reach a little past its place's sides.</summary>
    public const float NameWidth = CellWidth + 12;

    private const float Spacing = 6;
    private const float DrawerPadding = 16;

    /// <summary>How often, in seconds of real time, the fold asks the buttons behind it about their dots, as every dot asks itself.</summary>
    private const float DotInterval = 1;

    public static readonly TextStyle NameStyle = TextStyles.Small with { Size = 38 };

    private readonly Node[] buttons;
    private readonly Func<bool>?[] isItsDay;
    private readonly Node[] cells;
    private readonly int[] shown;
    private readonly float top;
    private readonly float bottom;
    private readonly float drawerBottom;
    private readonly float inward;
    private readonly Node drawer = new Node("Drawer").On(PlateStyle.Flat(Palette.Ink.WithAlpha(0.86f), 48)).Hidden();
    private readonly QLocalizedLabel foldCount = Ui.Text("Common.Verbatim", HomeFaces.SideCaption, "+0");
    private readonly QLocalizedLabel foldName = Ui.Text("Home.More", NameStyle);
    private readonly Node foldDot = SeedNotification.Dot();
    private readonly Node fold;
    private int inColumn;
    private int due;
    private float dotLookedAt = float.MinValue;
    private ulong laidOutMask = ulong.MaxValue;
    private ulong laidOutDays;
    private float laidOutHeight = -1;
    private bool laidOutOpen;

    /// <param name="buttons">The side's buttons in the order of the home screen's list.</param>
    /// <param name="side">Which side of the screen; the fold opens towards the middle.</param>
    /// <param name="top">Where the column starts, down from the top of the screen.</param>
    /// <param name="bottom">Where it has to end, up from the bottom of the screen.</param>
    /// <param name="drawerBottom">Where the open fold has to end: it lies over the path, so it may reach lower than the column.</param>
    public HomeSideColumn(IReadOnlyList<Place> buttons, HomeColumn side, float top, float bottom, float drawerBottom)
    {
        if (buttons.Count > 64)
            throw new ArgumentException("A side column holds at most 64 buttons.", nameof(buttons));

        this.buttons = [.. buttons.Select(b => b.Button)];
        isItsDay = [.. buttons.Select(b => b.IsItsDay)];
        cells = [.. buttons.Select(b => Cell(b.Button, b.NameKey))];
        shown = new int[buttons.Count];
        (this.top, this.bottom, this.drawerBottom, inward) = (top, bottom, Math.Min(bottom, drawerBottom), side == HomeColumn.Left ? 1 : -1);
        var foldFace = HomeFaces.SideFace(Ui.Icon("more", 104).At(0, 8), foldCount);
        foldFace.Add(foldDot.Floating().At(Anchor.TopRight, HomeFaces.SideDotInset.X, HomeFaces.SideDotInset.Y));
        fold = Ui.Tappable("Fold", Toggle, Ui.Box(CellWidth, CellHeight,
                foldFace.At(Anchor.Top, 0, -HomeFaces.SideHeight / 2),
                foldName.Within(NameWidth).At(Anchor.Bottom, 0, NameMiddle)))
            .Node.Scaled(Scale).Hidden();
    }

    /// <summary>A button of the side.</summary>
    /// <param name="NameKey">The key of its feature's name, if its caption does not say it already.</param>
    /// <param name="IsItsDay">Whether it goes ahead of the others today (<see cref="HomeSlot.IsItsDay"/>).</param>
    public readonly record struct Place(Node Button, string? NameKey, Func<bool>? IsItsDay = null);

    /// <summary>Whether the fold is open, showing the buttons that do not fit beside the column.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>The buttons that are due but folded away.</summary>
    public int Folded { get; private set; }

    /// <summary>The fold's tile, shown while some buttons are folded away.</summary>
    public Node Fold => fold;

    /// <summary>Whether the shut fold shows a red dot for a button behind it.</summary>
    public bool IsFoldDotShown => foldDot.ActiveInHierarchy;

    /// <summary>The buttons that are due but folded away, in the order of the list.</summary>
    public IEnumerable<Node> FoldedButtons
    {
        get
        {
            LayOut();
            for (int n = inColumn; n < due; n++)
                yield return buttons[shown[n]];
        }
    }

    /// <summary>The place of each of the side's buttons, in the order of the list: the button itself, its feature's name under it.</summary>
    public IReadOnlyList<Node> Cells => cells;

    /// <summary>How many areas <see cref="FillAreas"/> writes.</summary>
    public int AreaCount()
    {
        LayOut();
        int count = (fold.ActiveInHierarchy ? 1 : 0) + (drawer.ActiveInHierarchy ? 1 : 0);
        foreach (var cell in cells)
            count += cell.ActiveInHierarchy ? 1 : 0;
        return count;
    }

    /// <summary>Writes what the side covers in world space from <paramref name="at"/> on: each place on show, the fold's, and the open
    /// drawer behind them. Returns where the next area goes.</summary>
    public int FillAreas(Rect[] areas, int at)
    {
        foreach (var cell in cells)
        {
            if (cell.ActiveInHierarchy)
                areas[at++] = AreaOf(cell);
        }

        if (fold.ActiveInHierarchy)
            areas[at++] = AreaOf(fold);
        if (drawer.ActiveInHierarchy)
            areas[at++] = AreaOf(drawer);
        return at;
    }

    /// <summary>Opens or closes the fold. The other side's closes as this one opens, since both open over the path.</summary>
    public void Toggle()
    {
        LayOut();
        bool open = !IsOpen && Folded > 0;
        foreach (var side in Node.Parent?.Children ?? [])
            side.Get<HomeSideColumn>()?.Close();
        IsOpen = open;
        LayOut();
    }

    private void Close()
    {
        IsOpen = false;
        LayOut();
    }

    protected override void Build()
    {
        Node.Pivoted(new Vector2(inward > 0 ? 0 : 1, 1)).Sized(CellWidth * Scale, 0);
        Node.Add(drawer);
        foreach (var cell in cells)
            Node.Add(cell);
        Node.Add(fold);
    }

    protected override void OnDisable() => IsOpen = false;

    protected override void LateUpdate()
    {
        if (IsOpen && (!UiPopupManager.Instance.IsNoPanel || (Pointer.WentDown && !IsOver(Screen.ToWorld(Pointer.Pixel)))))
            IsOpen = false;
        LayOut();
        if (Time.Real > dotLookedAt + DotInterval)
            LookAtDots();
    }

    // A folded button is switched off, so its own dot rests; its answer is asked for here instead.
    private void LookAtDots()
    {
        dotLookedAt = Time.Real;
        bool isDue = false;
        for (int n = inColumn; n < due && !IsOpen && !isDue; n++)
        {
            foreach (var dot in buttons[shown[n]].GetAllInChildren<IRedDot>(includeInactive: true))
                isDue |= dot.IsDotDue;
        }

        foldDot.SetActive(isDue);
    }

    // The open fold's drawer, and the fold that shuts it, which its own tap toggles.
    private bool IsOver(Vector2 point) => AreaOf(drawer).Contains(point) || AreaOf(fold).Contains(point);

    private static Rect AreaOf(Node node) => Rect.Spanning(node.ToWorld(node.Rect.Min), node.ToWorld(node.Rect.Max));

    private static Node Cell(Node button, string? nameKey)
    {
        var cell = Ui.Box(CellWidth, nameKey is null ? NamelessCellHeight : CellHeight, button.At(Anchor.Top, 0, -HomeFaces.SideHeight / 2));
        if (nameKey is not null)
            cell.Add(Ui.Text(nameKey, NameStyle).Named("Name").Within(NameWidth).At(Anchor.Bottom, 0, NameMiddle));
        return cell.Scaled(Scale).Named(button.Name + "Place");
    }

    private static int RowsIn(float room, float pitch) => Math.Max(1, (int)((room + Spacing * Scale) / pitch));

    private void LayOut()
    {
        if (Node.Parent is not { } screen)
            return;

        float room = screen.Height - top - bottom;
        float pitch = (CellHeight + Spacing) * Scale;
        int rows = RowsIn(room, pitch);
        ulong mask = 0;
        ulong days = 0;
        for (int i = 0; i < buttons.Length; i++)
        {
            if (buttons[i].ActiveSelf)
            {
                mask |= 1UL << i;
                if (isItsDay[i]?.Invoke() == true)
                    days |= 1UL << i;
            }
        }

        if (mask == laidOutMask && days == laidOutDays && screen.Height == laidOutHeight && IsOpen == laidOutOpen)
            return;

        int count = 0;
        for (int i = 0; i < buttons.Length; i++)
        {
            if ((days & (1UL << i)) != 0)
                shown[count++] = i;
        }

        for (int i = 0; i < buttons.Length; i++)
        {
            if ((mask & ~days & (1UL << i)) != 0)
                shown[count++] = i;
        }

        (laidOutMask, laidOutDays, laidOutHeight, due) = (mask, days, screen.Height, count);
        inColumn = count > rows ? rows - 1 : count;
        Folded = count - inColumn;
        IsOpen &= Folded > 0;
        laidOutOpen = IsOpen;
        dotLookedAt = float.MinValue;
        Node.Size = new Vector2(CellWidth * Scale, room);

        foreach (var cell in cells)
            cell.SetActive(false);
        for (int n = 0; n < inColumn; n++)
        {
            var cell = cells[shown[n]];
            cell.At(Anchor.Top, 0, -n * pitch - cell.Height * Scale / 2);
            cell.SetActive(true);
        }

        // The open fold packs its places down each of its columns, each place as tall as what it shows, so that a button without a
        // name under it leaves no gap and one with a name keeps as far from the next as in the column.
        float across = (CellWidth + Spacing) * Scale + DrawerPadding;
        float drawerRoom = screen.Height - top - drawerBottom;
        int drawerColumns = 0;
        float down = 0, drawerDepth = 0;
        for (int n = inColumn; n < count; n++)
        {
            var cell = cells[shown[n]];
            float height = cell.Height * Scale;
            if (drawerColumns == 0 || (down > 0 && down + height > drawerRoom))
                (drawerColumns, down) = (drawerColumns + 1, 0);
            cell.At(Anchor.Top, inward * drawerColumns * across, -down - height / 2);
            cell.SetActive(IsOpen);
            drawerDepth = Math.Max(drawerDepth, down + height);
            down += height + Spacing * Scale;
        }

        fold.SetActive(Folded > 0);
        fold.At(Anchor.Top, 0, -(rows - 1) * pitch - CellHeight * Scale / 2);
        foldCount.SetValue("+" + Folded);
        foldName.SetKey(IsOpen ? "Home.Less" : "Home.More");

        drawer.SetActive(IsOpen);
        var drawerSize = new Vector2(drawerColumns * across, drawerDepth + DrawerPadding);
        drawer.Sized(drawerSize.X, drawerSize.Y)
            .At(Anchor.Top, inward * (across / 2 + drawerSize.X / 2 - DrawerPadding / 2), -drawerSize.Y / 2 + DrawerPadding / 2);
    }
}
