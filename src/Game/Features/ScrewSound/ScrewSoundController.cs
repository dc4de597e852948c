namespace Quabble.Features;

/// <summary>Switches the sound controller's screw sounds between wood and metal; the choice lasts until the game closes.</summary>
public sealed class ScrewSoundController : sSingleton<ScrewSoundController>
{
    private readonly ScrewSoundConfig woodSound = ScrewSoundConfig.Load("wood");
    private readonly ScrewSoundConfig metalSound = ScrewSoundConfig.Load("metal");

    public void SetWoodSound() => SoundController.Instance.SetScrewSound(woodSound);

    public void SetMetalSound() => SoundController.Instance.SetScrewSound(metalSound);
}
