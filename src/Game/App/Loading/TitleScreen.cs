using Quabble.UI;

namespace Quabble.Shell;

/// <summary>The picture that the launcher and the loading screen share: the logo over three friends on a workbench.</summary>
internal sealed class TitleScreen : Component
{
    private const float BenchTop = -560;

    private readonly Image rays = new("fx/rays") { Color = Color.White.WithAlpha(0.22f) };
    private readonly LogoLoadingAnimation logo = new();
    private readonly Image[] friends =
        [Friend("Character_2", 380, -320), Friend("Character_3", 380, 320), Friend("Character_1_Default", 560, 0)];

    public void PlayEntrance()
    {
        logo.Appear();
        for (int i = 0; i < friends.Length; i++)
            friends[i].Scaled(0).TweenScale(1, 0.4f).Ease(Ease.OutBack).Delay(0.4f + 0.15f * i);
    }

    protected override void Build() => Node.Stretched().With(new TapBlocker()).Holding(
        [Ui.Backdrop(Sprite.Load("brand/workshop")), rays.Sized(1400).At(0, 400), logo.At(0, 400), .. friends]);

    // Turned by the clock rather than by a tween, so that the rays carry on unbroken from one scene to the next.
    protected override void Update() => rays.Node.LocalRotation = Time.Real * -12;

    private static Image Friend(string id, float size, float x) =>
        Ui.Picture($"skins/characters/{id}/preview", size).Pivoted(new Vector2(0.5f, 0.05f)).At(x, BenchTop);
}
