using Quabble.Gameplay;
using Quabble.UI;

namespace Quabble.Features;

/// <summary>Announces a booster on the level at which it unlocks; its tutorial goes on when the panel has hidden.</summary>
public sealed class PopupUnlockBooster(eBoosterType boosterType) : PanelUI
{
    protected override INode Layout() => new PopupFrame("Unlock.NewBooster", onClose: null)
    {
        Content =
        [
            Ui.Hero(boosterType.Picture()),
            Ui.Text(boosterType.NameKey(), TextStyles.Title.On(Palette.Frame)).Within(PopupFrame.ContentWidth),
            Ui.Line(boosterType.LineKey()),
            Ui.Button("Unlock.TryIt", Palette.Go, HHide).Named("TryIt"),
        ],
    }.DrawnAt(DrawOrders.Popups);
}
