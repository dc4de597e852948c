namespace Quabble.UI;

/// <summary>The character's speech bubble. Its node is the tip of the tail; a new message replaces the old.</summary>
public sealed class UiMessage : Component
{
    private const string MESSAGE_OPEN = "MessageOpen";
    private const string MESSAGE_CLOSE = "MessageClose";
    private const float StaySeconds = 7;
    private const float TailInset = 0.82f;

    private readonly Label m_TextMessage = new Label(TextStyles.CardSmall).Within(360, lines: 3);
    private readonly Node m_Box = new Node("Box").Hidden();
    private readonly Node bubble = new("Mirror");
    private readonly Animator m_Anim = new();
    private RoutineHandle? showing;

    public bool IsShowing { get; private set; }

    /// <param name="isLeft">Whether the bubble reaches out to the left of its tail.</param>
    public void ShowMessage(string message, bool isLeft)
    {
        showing?.Stop();

        // Mirrored twice, the text reads the right way round.
        bubble.LocalScale = m_TextMessage.Node.LocalScale = new Vector2(isLeft ? 1 : -1, 1);
        showing = App.StartRoutine(Show(message));
        IsShowing = true;
    }

    public void CloseMessage()
    {
        IsShowing = false;
        m_Box.SetActive(false);
    }

    protected override void Build()
    {
        var sheet = Ui.Column(0, m_TextMessage).Padded(Insets.Symmetric(34, 22)).On(PlateStyle.Bubble).Pivoted(new Vector2(TailInset, 0));
        Node.With(m_Anim).Add(m_Box).Add(bubble).Holding(sheet.At(0, Ui.BubbleTailHeight), Ui.BubbleTail());
        m_Anim.Add(MESSAGE_OPEN, 0.3f).Scale(m_Box, (0, 0), (0.3f, 1, Ease.OutBack));
        m_Anim.Add(MESSAGE_CLOSE, 0.25f).Scale(m_Box, (0, 1), (0.25f, 0, Ease.InBack));
    }

    private Routine Show(string message)
    {
        m_TextMessage.Text = message;
        m_Box.SetActive(true);
        m_Anim.Play(MESSAGE_OPEN);
        yield return Wait.Seconds(StaySeconds);
        m_Anim.Play(MESSAGE_CLOSE);
        yield return Wait.Seconds(1);
        CloseMessage();
    }
}
