namespace Quabble.UI;

/// <summary>One tab of the profile popup: its tiles, owned ones first, and the one selected.</summary>
internal sealed class ProfilePage(ProfileItem[] tiles) : Component
{
    private ProfileItem? selected;

    public event Action<ProfileItem>? Tapped;

    /// <summary>Whether the selection is something that the player owns and is not wearing yet.</summary>
    public bool HasChange => selected is { IsLock: false, IsEquipped: false };

    public void Refresh()
    {
        // Owned tiles first, each group in its order; not sorted by a query, which would be compiled as the popup first opens.
        var (owned, locked) = (new List<ProfileItem>(tiles.Length), new List<ProfileItem>());
        foreach (var tile in tiles)
            (tile.IsLock ? locked : owned).Add(tile);
        owned.AddRange(locked);
        foreach (var tile in owned)
        {
            tile.Node.MoveToFront();
            tile.Refresh(tile == selected);
        }
    }

    public void EquipSelected()
    {
        if (selected is { IsLock: false })
            selected.Equip();
        Refresh();
    }

    protected override void Build()
    {
        Node.With(new Grid(columns: 4, spacing: 12)).Holding(tiles);
        foreach (var tile in tiles)
            tile.onClick += () => Select(tile);
    }

    private void Select(ProfileItem tile)
    {
        selected = tile;
        Refresh();
        Tapped?.Invoke(tile);
    }
}
