namespace Quabble.UI;

/// <summary>Teaches a spot of the board through a hole in a dimmer.</summary>
public sealed class TutorialMaskWorldSpace : TutorialMaskBase<TutorialMaskWorldSpace>
{
    private const float TapMargin = 1.1f;

    private readonly Node groupMask = new("Hole");

    /// <summary>The position is in world units, the size in canvas pixels.</summary>
    public void HighLight(float worldX, float worldY, float width, float height, Action? onClick)
    {
        var onScreen = new Vector2(worldX, worldY) - Camera.Position;
        groupMask.Sized(width, height).Position = onScreen;
        Open(onScreen, groupMask.Size * TapMargin, onClick);
    }

    public override void OnClick()
    {
        Log.Info("Click Btn Tutorial");
        base.OnClick();
    }

    protected override void Build()
    {
        base.Build();
        Dimmer.CutOut = groupTutorial.Add(groupMask);
    }
}
