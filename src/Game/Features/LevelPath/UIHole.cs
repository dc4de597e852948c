using Quabble.UI;

namespace Quabble.Features;

/// <summary>The end of a chapter: a landing stone with the chapter's chest, and behind it the portal to the next.</summary>
public sealed class UIHole : PathStop
{
    private readonly Image block = new("path/stone_end");
    private readonly Image m_Chest = Ui.Picture("chests/gold_closed", 200).At(0, 78);
    private readonly Image gate = new Image("path/gate").At(0, 215);
    private readonly Node m_Hole =
        new Node("Portal").At(0, 205).Holding(Ui.Picture("fx/glow", 480), new Image("path/portal").Spinning(2.5f));

    /// <summary>Sets the hole up, closed, after the given last level.</summary>
    public void Refresh(int lastLevel)
    {
        Node.SetActive(true);
        PlaceAt(lastLevel + 1);
        m_Chest.SetActive(true);
        m_Hole.SetActive(false);
    }

    public void Deactive() => Node.SetActive(false);

    public void OnLanding()
    {
        m_Chest.SetActive(false);
        Bounce();
    }

    public void OpenHole()
    {
        m_Hole.SetActive(true);
        m_Hole.TweenScale(1, 0.8f).From(0).Ease(Ease.OutBack);
        Play("sfx/portal_open");
    }

    public void GoInHole() => Play("sfx/portal_in");

    public void GoOutHole() => Play("sfx/portal_out");

    public Vector2 GetPosHole() => m_Hole.Position;

    protected override INode[] Stone() => [m_Hole.Hidden(), gate, block, m_Chest];

    private static void Play(string sound) => SoundController.gInstance?.PlaySoundFx(AudioClip.Load(sound));
}
