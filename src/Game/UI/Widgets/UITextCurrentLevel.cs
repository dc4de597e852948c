namespace Quabble.UI;

/// <summary>Keeps the player's level as the insert value of the localized label on its node.</summary>
public sealed class UITextCurrentLevel : UpdateOptimizeBehaviour
{
    protected override void DoUpdate() => Node.Require<QLocalizedLabel>().SetValue(PersistentData.GetCurrentLevel());
}
