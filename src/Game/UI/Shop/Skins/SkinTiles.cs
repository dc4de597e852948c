/*
 * Ties the shared tile to each kind of skin. Every subclass answers IsUsing by comparing its
 * item's id with the worn id that PersistentData keeps for that kind, which lets the base class
 * set the in-use badge without knowing the kind.
 */
namespace Quabble.UI;

/// <summary>A screw's tile.</summary>
public sealed class UiScrewItem(ScrewItemConfig item) : UiGameItemBase<ScrewItemConfig>(item)
{
    public override bool IsUsing() => PersistentData.UsingScrewId.Value == linkItem.itemId;
}

/// <summary>A board's tile.</summary>
public sealed class UiBoardItem(BoardItemConfig item) : UiGameItemBase<BoardItemConfig>(item)
{
    public override bool IsUsing() => PersistentData.UsingBoardId.Value == linkItem.itemId;
}

/// <summary>A background's tile.</summary>
public sealed class UiBackgroundItem(BackgroundItemConfig item) : UiGameItemBase<BackgroundItemConfig>(item)
{
    public override bool IsUsing() => PersistentData.UsingBackgroundId.Value == linkItem.itemId;

    /// <summary>
    /// Replaces the base's sized picture with a backdrop; the window's clip still rounds its
    /// corners.
    /// </summary>
    protected override INode Preview() => Ui.Backdrop(linkItem.previewImg);
}

/// <summary>A character's tile.</summary>
public sealed class UiCharacterItem(CharacterItemConfig item) : UiGameItemBase<CharacterItemConfig>(item)
{
    public override bool IsUsing() => PersistentData.UsingCharacterId.Value == linkItem.itemId;
}
