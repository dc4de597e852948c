using Quabble.Features;

namespace Quabble.UI;

/// <summary>The skin shop's window: the skins in use, standing together, with the selected one tried on in place of its kind.</summary>
public sealed class SkinShowcase : Component
{
    private const float Width = 980;
    private const float Height = 500;
    private const float Rim = 16;
    private const float Radius = 40;
    private const float ScrewSize = 96;
    private const float BarSpan = 190;

    private readonly Image background = Ui.Backdrop(null);
    private readonly Image board = new Image().Sized(330, 462);
    private readonly CharacterRig character = new();
    private readonly Image[] screws = [.. Enumerable.Range(0, 4).Select(_ => new Image().Sized(ScrewSize))];
    private readonly QLocalizedLabel skinName = Ui.Text("", TextStyles.Body).Within(440);
    private readonly ParticleSystem confetti = Effects.ConfettiPop();

    public void Show(BaseItemConfig skin)
    {
        background.Sprite = Worn<BackgroundItemConfig>(PersistentData.UsingBackgroundId)?.bgImg;
        board.Sprite = Worn<BoardItemConfig>(PersistentData.UsingBoardId)?.boardImg;
        foreach (var screw in screws)
            screw.Sprite = Worn<ScrewItemConfig>(PersistentData.UsingScrewId)?.headImg;
        if (Worn<CharacterItemConfig>(PersistentData.UsingCharacterId) is { } friend)
            character.Dress(friend.skinName);
        skinName.SetKey(skin.NameKey);

        T? Worn<T>(PlayerPrefsValue<string> usingId) where T : BaseItemConfig => skin as T ?? BaseItemConfig.GetItem(usingId.Value) as T;
    }

    /// <summary>
    /// Starts making the pictures that showing a skin would bring into the window, at the sizes it would show them, and waits for none:
    /// a tile's press asks, so that the tap that follows finds them made or begun (a background's, 427 × 924 in the small window, took 4
    /// to 15 ms of the tap's frame). What the window shows does not change.
    /// </summary>
    public void AskAhead(BaseItemConfig skin)
    {
        switch (skin)
        {
            case BackgroundItemConfig { bgImg: { } picture }:
                AskWith([background], picture, background.Node);
                break;
            case BoardItemConfig { boardImg: { } picture }:
                AskWith([board], picture, board.Node);
                break;
            case ScrewItemConfig { headImg: { } picture }:
                AskWith(screws, picture, board.Node);
                break;
        }
    }

    /// <summary>Asks for a node's pictures with these images showing another picture, for the moment of the call.</summary>
    private static void AskWith(Image[] images, Sprite picture, Node part)
    {
        var shown = images.Select(image => image.Sprite).ToArray();
        foreach (var image in images)
            image.Sprite = picture;
        Renderer.AskForNow(part);
        for (int i = 0; i < images.Length; i++)
            images[i].Sprite = shown[i];
    }

    public void Celebrate()
    {
        confetti.Play();
        this.Scaled(1).PunchScale(0.05f, 0.35f);
    }

    protected override void Build()
    {
        board.Holding(
            Bar(Palette.Danger, screws[0], screws[1]).Turned(14).At(0, 95),
            Bar(Palette.Neutral, screws[2], screws[3]).Turned(-14).At(0, -80));
        var scene = Ui.Layer("Scene",
            background,
            board.Scaled(0.88f).Turned(5).At(-220, 8),
            Ui.Picture("shop/pedestal", 420).At(220, -140),
            Ui.Box(0, 0, character).Scaled(1.12f).At(220, -122));
        Node.Sized(Width, Height).On(PlateStyle.Raised(Palette.Reward, Radius + Rim)).Holding(
            scene.Stretched(new Insets(Rim, Rim, Rim, 2 * Rim)).With(new Clip(Radius)),
            Ui.Box(500, 84, skinName)
                .On(PlateStyle.Flat(Palette.Night, PlateStyle.Round) with { Edge = Palette.Reward }).At(Anchor.Bottom, 0, 14),
            confetti.DrawnAt(DrawOrders.Flights));
    }

    protected override void OnEnable() => character.Play(CharacterRig.Blink, loop: true);

    private static Node Bar(Color color, Image left, Image right) =>
        Ui.Box(BarSpan + ScrewSize + 20, ScrewSize + 26, left.At(-BarSpan / 2, 4), right.At(BarSpan / 2, 4))
            .On(PlateStyle.Raised(color, PlateStyle.Round) with { Lip = 8 }).Scaled(0.9f);
}
