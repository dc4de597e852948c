namespace Quabble.UI;

/// <summary>How wide the speech bubble's sheet is cut: narrower ones wrap their text into more lines to fit a tight place.</summary>
public enum BubbleCut
{
    Wide,

    /// <summary>To fit between a side column and a stone, in three lines.</summary>
    Narrow,

    /// <summary>Narrower still, in as many as four short lines, for the tightest places.</summary>
    Slim,
}

/// <summary>The character's speech bubble. Its node is the tip of the tail; a new message replaces the old.</summary>
public sealed class UiMessage : Component
{
    private const string MESSAGE_OPEN = "MessageOpen";
    private const string MESSAGE_CLOSE = "MessageClose";
    private const float StaySeconds = 7;
    private const float TailInset = 0.82f;

    /// <summary>How far the tail keeps from the sheet's sides when the sheet slides along to make room.</summary>
    private const float TailRoom = 70;

    /// <summary>The slim sheet's tail may come nearer its side, so that the sheet slides further off the stone beside it.</summary>
    private const float SlimTailRoom = 44;

    /// <summary>The gap that the sheet leaves beside what it keeps clear of.</summary>
    private const float ClearGap = 16;

    private const float RoomCheckSeconds = 0.5f;

    private const float TextWidth = 360;

    /// <summary>The narrow bubble's text, which wraps into more lines to fit between a side column and a stone.</summary>
    private const float NarrowTextWidth = 284;

    /// <summary>The slim bubble's text: the width of a long word at the card's small size, wrapped into as many as four lines.</summary>
    private const float SlimTextWidth = 216;

    private static readonly Insets Padding = Insets.Symmetric(34, 22);
    private static readonly Insets NarrowPadding = Insets.Symmetric(22, 22);
    private static readonly Insets SlimPadding = Insets.Symmetric(14, 16);

    private readonly Label m_TextMessage = new Label(TextStyles.CardSmall) { ReadableSize = TextStyles.SmallestSize }.Within(TextWidth, lines: 3);
    private readonly Node m_Box = new Node("Box").Hidden();
    private readonly Node bubble = new("Mirror");
    private readonly Column sheetColumn;
    private readonly Node sheet;

    /// <summary>
    /// The tail of the narrow and slim sheets, whose tails start further out beside the head: it leans in to point at the speaker
    /// rather than at whatever stands below its start.
    /// </summary>
    private readonly Image leaningTail = new Image("ui/bubble_tail_lean").Pivoted(new Vector2(32f / 144, 1)).At(0, 38).Named("LeaningTail");
    private readonly Image tail = Ui.BubbleTail();
    private bool isLeft;
    private float tailRoom = TailRoom;
    private Func<Rect[]>? keepClearOf;
    private Action? crowded;
    private readonly Animator m_Anim = new();
    private RoutineHandle? showing;

    public bool IsShowing { get; private set; }

    /// <summary>Whether the text fits its sheet without shrinking below the smallest letter.</summary>
    public bool IsLegible => m_TextMessage.ShownSize >= TextStyles.SmallestSize - 0.5f;

    public UiMessage()
    {
        sheetColumn = Ui.Column(0, m_TextMessage).Padded(Padding).On(PlateStyle.Bubble).Pivoted(new Vector2(TailInset, 0));
        sheet = sheetColumn.Node;
    }

    /// <summary>The sheet of the open bubble, in world space.</summary>
    /// <remarks>Where it stands once open: the scale of its opening and closing is left out.</remarks>
    public Rect SheetArea
    {
        get
        {
            LayoutGroup.Flush();
            var toWorld = sheet.LocalMatrix * bubble.LocalMatrix * Node.WorldMatrix;
            return Rect.Spanning(Vector2.Transform(sheet.Rect.Min, toWorld), Vector2.Transform(sheet.Rect.Max, toWorld));
        }
    }

    /// <param name="isLeft">Whether the bubble reaches out to the left of its tail.</param>
    /// <param name="keepClearOf">
    /// Areas in world space that the sheet must not cover: it slides sideways along its tail to leave them, and looks again while it
    /// stays open, since what is beside it may come and go.
    /// </param>
    /// <param name="cut">How wide the sheet is: a narrower one wraps its text into more lines, for a tight place.</param>
    /// <param name="crowded">
    /// Called, in place of staying, when a later look finds that sliding no longer takes the sheet off what it keeps clear of, as when
    /// a button comes in beside it: the speaker may then find it another place or cut.
    /// </param>
    public void ShowMessage(string message, bool isLeft, Func<Rect[]>? keepClearOf = null, BubbleCut cut = BubbleCut.Wide,
        Action? crowded = null)
    {
        showing?.Stop();
        (this.isLeft, this.keepClearOf, this.crowded) = (isLeft, keepClearOf, crowded);
        var (width, lines, padding) = cut switch
        {
            BubbleCut.Narrow => (NarrowTextWidth, 3, NarrowPadding),
            BubbleCut.Slim => (SlimTextWidth, 4, SlimPadding),
            _ => (TextWidth, 3, Padding),
        };
        tailRoom = cut == BubbleCut.Slim ? SlimTailRoom : TailRoom;
        tail.SetActive(cut == BubbleCut.Wide);
        leaningTail.SetActive(cut != BubbleCut.Wide);
        m_TextMessage.Within(width, lines);
        sheetColumn.Padding = padding;
        sheetColumn.Invalidate();
        m_TextMessage.Text = message;
        m_Box.SetActive(true);

        // Mirrored twice, the text reads the right way round.
        bubble.LocalScale = m_TextMessage.Node.LocalScale = new Vector2(isLeft ? 1 : -1, 1);
        MakeRoom();
        showing = App.StartRoutine(Show());
        IsShowing = true;
    }

    /// <summary>Takes the bubble away at once, with no closing and no further looks for room.</summary>
    public void Withdraw()
    {
        showing?.Stop();
        CloseMessage();
    }

    public void CloseMessage()
    {
        IsShowing = false;
        m_Box.SetActive(false);
    }

    protected override void Build()
    {
        Node.With(m_Anim).Add(m_Box).Add(bubble).Holding(sheet.At(0, Ui.BubbleTailHeight), tail, leaningTail.Hidden());
        m_Anim.Add(MESSAGE_OPEN, 0.3f).Scale(m_Box, (0, 0), (0.3f, 1, Ease.OutBack));
        m_Anim.Add(MESSAGE_CLOSE, 0.25f).Scale(m_Box, (0, 1), (0.25f, 0, Ease.InBack));
    }

    /// <summary>
    /// How far the sheet, sized for its text, must move from its usual place to the right (in the tail's space) to keep clear of the
    /// areas beside it. It moves no further than keeps the tail under it; where nothing is in the way it stays.
    /// </summary>
    private float SlideClearOf(Rect[] areas)
    {
        LayoutGroup.Flush();
        var size = sheet.Size;
        float usual = -(isLeft ? TailInset : 1 - TailInset) * size.X;
        var (bottom, top) = (Ui.BubbleTailHeight, Ui.BubbleTailHeight + size.Y);
        var (lowest, highest) = (float.NegativeInfinity, float.PositiveInfinity);
        foreach (var area in areas)
        {
            var (a, b) = (Node.ToLocal(area.Min), Node.ToLocal(area.Max));
            var (min, max) = (Vector2.Min(a, b), Vector2.Max(a, b));
            if (max.Y <= bottom || min.Y >= top)
                continue;

            if (min.X + max.X < 0)
                lowest = Math.Max(lowest, max.X + ClearGap);
            else
                highest = Math.Min(highest, min.X - ClearGap - size.X);
        }

        float left = lowest <= highest ? Math.Clamp(usual, lowest, highest) : (lowest + highest) / 2;
        if (size.X > 2 * tailRoom)
            left = Math.Clamp(left, -size.X + tailRoom, -tailRoom);
        return left - usual;
    }

    private bool Covers(Rect[] areas)
    {
        var area = SheetArea;
        for (int i = 0; i < areas.Length; i++)
        {
            if (area.Overlaps(areas[i]))
                return true;
        }

        return false;
    }

    private void MakeRoom()
    {
        float slide = keepClearOf is null ? 0 : SlideClearOf(keepClearOf());
        sheet.At(isLeft ? slide : -slide, Ui.BubbleTailHeight);
    }

    private Routine Show()
    {
        m_Anim.Play(MESSAGE_OPEN);
        for (float stayed = 0; stayed < StaySeconds; stayed += RoomCheckSeconds)
        {
            yield return Wait.Seconds(RoomCheckSeconds);
            MakeRoom();
            if (crowded is not null && keepClearOf is not null && Covers(keepClearOf()))
            {
                crowded();
                yield break;
            }
        }

        m_Anim.Play(MESSAGE_CLOSE);
        yield return Wait.Seconds(1);
        CloseMessage();
    }
}
