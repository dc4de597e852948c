/*
 * Runs particle effects over simulated time and checks their counts, their end and their
 * independence from the game's random numbers.
 */
namespace Quabble.Tests;

public sealed class ParticleSystemTests
{
    [GameFact]
    public void ABurstEndsFreesItsNodeAndLeavesTheGamesDrawsAlone()
    {
        Rng.Seed(5);
        float expected = Rng.Value;
        // Seeded again, so that any shared draw by the effect would change the value compared at
        // the end.
        Rng.Seed(5);
        var effect = Scene.Add(Effects.Firework());
        effect.DeactivateWhenDone = true;

        effect.Play();
        Driver.Wait(0.3f);
        Assert.True(effect.ParticleCount > 30);

        Driver.Wait(2);
        Assert.False(effect.Node.ActiveSelf);
        Assert.Equal(expected, Rng.Value);
    }

    [GameFact]
    public void AStreamKeepsItsRateAndLivesOutAfterAStop()
    {
        var effect = Scene.Add(new ParticleSystem(new Emitter(Sprite.Load("fx/star")) { Rate = 20, Life = 1 }) { PlayOnEnable = true });
        Driver.Wait(5);
        effect.Stop();
        // Twenty a second, each living one second, keeps about 20 alive.
        Assert.InRange(effect.ParticleCount, 19, 21);

        Driver.Wait(1.1f);
        Assert.False(effect.IsPlaying);
    }
}
