using Quabble.UI;

namespace Quabble.Collection;

/// <summary>
/// One cell of a bingo card: its wrapped back, the sticker under it, the roulette's highlight, the glow of a reveal, the mark of a
/// completed line and a burst. A cell is built transparent and only its spawn clip shows it, once.
/// </summary>
public sealed class BingoEvent_Sticker(string sticker) : Component
{
    public const float Size = 164;
    public const string Spawn_Clip = "Sticker_Spawn";
    public const string Collect_Clip = "Sticker_Collect";
    public const string Finish_Clip = "Sticker_Finish";

    private const float BurstSeconds = 1;

    private readonly Image _StickerDeactive = Ui.Picture(BingoLook.CellHidden, Size).Named("Hidden");
    private readonly Image _StickerActive = Ui.Picture(sticker, Size).Named("Revealed");
    private readonly Image _Select = Ui.Picture(BingoLook.CellSelect, Size + 24).Named("Select");
    private readonly ParticleSystem _Collect = Effects.Twinkle(Size);
    private readonly Image _Finish = Ui.Picture(BingoLook.CellLine, 74).Named("Line");
    private readonly Animator _AnimSticker = new();
    private readonly ParticleSystem _FxCollect = Effects.SparkleBurst(reach: 130);
    private readonly Node face = new("Face");
    private bool spawned;

    /// <summary>Whether the cell shows its sticker.</summary>
    public bool IsActive => _StickerActive.Node.ActiveSelf;

    public bool IsFinished => _Finish.Node.ActiveSelf;

    public void LoadState(bool revealed, bool finished)
    {
        _StickerDeactive.SetActive(!revealed);
        _StickerActive.SetActive(revealed);
        _Select.SetActive(false);
        _Collect.Node.SetActive(false);
        _Finish.SetActive(finished);
        Node.Opacity = spawned ? 1 : 0;
        face.LocalScale = Vector2.One;
    }

    public void StateSelection(bool on) => _Select.SetActive(on);

    public void Spawn()
    {
        spawned = true;
        if (Node.ActiveInHierarchy)
            _AnimSticker.Play(Spawn_Clip);
        else
            Node.Opacity = 1;
    }

    /// <summary>Plays a clip of the cell, and returns its length in seconds.</summary>
    public float Collect() => Play(Collect_Clip);

    public void Finish() => Play(Finish_Clip);

    /// <summary>The reveal: the glow, then the sticker comes out from under its wrap, with a burst.</summary>
    public Routine CollectSticker()
    {
        _Collect.Node.SetActive(true);
        yield return Wait.Seconds(1);
        _Collect.Node.SetActive(false);
        float clip = Collect();
        yield return Wait.Seconds((int)(clip * 1000 / 2) / 1000f);
        SoundController.gInstance?.PlayOpenSticker();
        _StickerDeactive.SetActive(false);
        _StickerActive.SetActive(true);
        yield return Wait.Seconds(0.2f);
        StickerDone();
    }

    public Routine FinishSticker()
    {
        Finish();
        yield return Wait.Seconds(0.2f);
        _Finish.SetActive(true);
    }

    public void StickerDone()
    {
        _FxCollect.Node.SetActive(true);
        _FxCollect.Play();
        Delay.RealSeconds(BurstSeconds, () =>
        {
            if (!IsDestroyed)
                _FxCollect.Node.SetActive(false);
        });
    }

    protected override void Build()
    {
        Node.Sized(Size).With(_AnimSticker).Holding(
            _Select,
            face.Sized(Size).Holding(_StickerDeactive, _StickerActive, _Collect),
            _Finish.At(Anchor.BottomRight, -18, 18),
            _FxCollect);
        _Select.SetActive(false);
        _Finish.SetActive(false);
        _Collect.Node.SetActive(false);
        Node.Opacity = 0;

        _AnimSticker.Add(Spawn_Clip, 0.4f).Fade(Node, (0, 0), (0.25f, 1))
            .Scale(face, (0, 0.4f), (0.25f, 1.1f), (0.4f, 1));
        // A clip leaves what it does not move at rest, and the spawn's fade rests at none: the reveal and the line's mark hold the cell
        // in full view, or a revealed cell would vanish.
        _AnimSticker.Add(Collect_Clip, 0.6f).Scale(face, (0, 1), (0.2f, 0.8f), (0.4f, 1.2f), (0.6f, 1))
            .Rotate(face, (0, 0), (0.15f, -8), (0.3f, 8), (0.45f, 0)).Fade(Node, (0, 1), (0.6f, 1));
        _AnimSticker.Add(Finish_Clip, 0.5f).Scale(face, (0, 1), (0.2f, 1.15f), (0.5f, 1))
            .Scale(_Finish, (0, 0), (0.3f, 1.3f), (0.5f, 1)).Fade(Node, (0, 1), (0.5f, 1));
    }

    // A cell that was shown, or should have been, stays shown: a popup closed during its spawn must not leave it transparent.
    protected override void OnDisable()
    {
        _AnimSticker.Stop();
        spawned = true;
        (Node.Opacity, face.LocalRotation) = (1, 0);
        face.LocalScale = Vector2.One;
        _Finish.Node.LocalScale = Vector2.One;
        _Select.SetActive(false);
        _Collect.Node.SetActive(false);
    }

    private float Play(string clip)
    {
        _AnimSticker.Play(clip);
        return _AnimSticker.Length(clip);
    }
}
