namespace Quabble.Gameplay;

/// <summary>The board's physics layers, and which of them meet.</summary>
public static class LayerMaskManager
{
    /// <summary>Keys and the area below the screen, which every bar can enter.</summary>
    public const int TRIGGER_LAYER = 0;
    public const int SCREW_LAYER = 6;
    public const int BAR_HOLE_LAYER = 7;
    public const int BOARD_HOLE_LAYER = 8;

    /// <summary>The layer of the lowest bars; the other eight follow it.</summary>
    public const int BAR1_LAYER = 9;
    public const int BAR9_LAYER = BAR1_LAYER + LevelData.LayerCount - 1;
    public const int BAR_NO_COLLIDE_LAYER = 18;
    public const int BOMB_LAYER = 20;
    public const int ROPE_LAYER = 23;

    public const int SCREW_LAYER_MASK = 1 << SCREW_LAYER;
    public const int BAR_HOLE_LAYER_MASK = 1 << BAR_HOLE_LAYER;
    public const int BOARD_HOLE_LAYER_MASK = 1 << BOARD_HOLE_LAYER;
    public const int BAR_NO_COLLIDE_LAYER_MASK = 1 << BAR_NO_COLLIDE_LAYER;
    public const int BOMB_LAYER_MASK = 1 << BOMB_LAYER;
    public const int ROPE_LAYER_MASK = 1 << ROPE_LAYER;

    /// <summary>Every bar, the non-colliding ones too.</summary>
    public const int ALLBAR_LAYER_MASK = 0x7FE00;

    /// <summary>A bar meets screws, explosives and the bars of its own layer.</summary>
    public static void ApplyCollisionRules()
    {
        for (int layer = BAR1_LAYER; layer <= BAR9_LAYER; layer++)
            Physics.SetLayerMask(layer, 1 << layer | SCREW_LAYER_MASK | BOMB_LAYER_MASK | 1 << TRIGGER_LAYER);
        Physics.SetLayerMask(BAR_NO_COLLIDE_LAYER, 1 << TRIGGER_LAYER);
        Physics.SetLayerMask(TRIGGER_LAYER, ALLBAR_LAYER_MASK);
    }
}
