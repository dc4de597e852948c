namespace Quabble.Shell;

/// <summary>An object that stays, and plays its tween animations, only on a device set to Vietnamese.</summary>
public sealed class VNWinner : Component
{
    protected override void Start()
    {
        Node.SetActive(Device.Language == "vi");
        if (Node.ActiveSelf)
            Node.GetAllInChildren<TweenAnimation>().ForEach(animation => animation.Restart());
    }
}
