/*
 * Pairs a text with a character's picture and a button that leaves for the skin shop.
 */
using Quabble.Features;

namespace Quabble.UI;

/// <summary>Shows the character that unlocks something, with a button to the skin shop.</summary>
[Template("Tooltips/Tooltip_Skin_Info")]
public sealed class Tooltip_Skin_Info : Tooltip_Info
{
    private readonly Image m_ImCharacter = new Image().Sized(220);

    public void ShowTooltip(float x, float y, string content, string characterId, Node? board)
    {
        ShowTooltip(x, y, content, board);
        // An id without a config leaves the picture without a sprite.
        m_ImCharacter.Sprite = CharacterItemConfig.GetConfigs(characterId)?.previewImg;
    }

    public void GoShopSkin()
    {
        // While the shop feature is locked, the tap only raises a notice; the popups and this
        // tooltip stay open.
        if (!GameFlowManager.IsUnlockFeature(eFeatureType.ShopSkin))
        {
            EventNotification.TriggerNotUnlockYet2();
            return;
        }

        UiPopupManager.Instance.HideAll();
        UiStatusTrack.TrackUI("profile_go_shop");
        UIController.Instance.ShowShopSkin();
        HideTooltip();
    }

    protected override INode[] Content() => [m_ImCharacter, Ui.SmallButton("Tooltip.Go", Palette.Go, GoShopSkin)];
}
