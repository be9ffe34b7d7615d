namespace KX.Zarpshop;

/// <summary>Lets a character's clips set off the burst of stars that it appears and vanishes in.</summary>
public sealed class CharacterSparkles : Component
{
    [Saved]
    private ParticleSystem _particles = null!;

    public void Sparkle() => _particles.Play();
}
