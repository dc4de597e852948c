using Quabble.UI;

namespace Quabble.Shell;

/// <summary>A full-screen panel, which the <see cref="UIController"/> switches to.</summary>
public abstract class GameUI : RegisteredPanel
{
    /// <summary>The screen state that this panel is shown in.</summary>
    public abstract UIController.UIState State { get; }

    /// <summary>Whether the screen's pictures are begun as the screen before it starts to fade out, rather than as it fades in.</summary>
    protected virtual bool PaintsAhead => false;

    /// <summary>
    /// Starts making the pictures of a screen that is to show once the one before it has faded out, on the painting threads, while
    /// the player watches that fade; none is waited for. Left to the screen's own fade, its first frame bright enough to wait for them
    /// waited for them all at once (the skin shop's wall, tiles and window, 20 ms on a busy machine).
    /// </summary>
    public void AskAheadOfShow()
    {
        if (PaintsAhead && !panelGroup.ActiveSelf)
            StartRoutine(AskAhead());
    }

    /// <summary>
    /// The parts of the screen that are asked for one a frame after the rest, as the pages of a screen of tabs, those that open first
    /// first: asking is done on the frame's thread, where each new picture's drawing is recorded, and a whole screen's took 13 to 36 ms.
    /// </summary>
    protected virtual IEnumerable<Node> NodesAskedApart() => [];

    /// <summary>Whether the screen is woken, hidden, only to ask for its pictures: what its pieces do as they wake is then not shown.</summary>
    protected bool IsAskingAhead { get; private set; }

    private Routine AskAhead()
    {
        Node[] apart = [.. NodesAskedApart()];
        var shown = new bool[apart.Length];
        for (int i = 0; i < apart.Length; i++)
        {
            shown[i] = apart[i].ActiveSelf;
            apart[i].SetActive(false);
        }

        AskWoken(Node);
        for (int i = 0; i < apart.Length; i++)
            apart[i].SetActive(shown[i]);

        foreach (var part in apart)
        {
            yield return Wait.Frame;

            // Once the screen shows, its own frames ask for what is left.
            if (panelGroup.ActiveSelf)
                yield break;

            bool isShown = part.ActiveSelf;
            part.SetActive(true);
            AskWoken(part);
            part.SetActive(isShown);
        }
    }

    /// <summary>
    /// Brings a part into the window, as the screen's show will bring it, for the moment that its pictures are asked for, and says how
    /// to put the screen back: a part beyond the window's edge draws nothing, so none of its pictures would be asked for.
    /// </summary>
    protected virtual Action? ShownForAsking(Node part) => null;

    /// <summary>Asks for a part's pictures with the screen woken, hidden, for the moment of the call, and laid out as it will show.</summary>
    private void AskWoken(Node part)
    {
        IsAskingAhead = true;
        panelGroup.SetActive(true);
        LayoutGroup.Flush();
        var putBack = ShownForAsking(part);
        Renderer.AskForNow(part);
        putBack?.Invoke();
        panelGroup.SetActive(false);
        IsAskingAhead = false;
    }
}
