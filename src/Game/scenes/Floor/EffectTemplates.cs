using Platform.Objects;
using Platform.Particles;
using Platform.Rendering;

namespace MintFloor.Scenes.Floor;

/// <summary>The floor's particle effects.</summary>
internal static class EffectTemplates
{
    /// <summary>A one-shot burst of bright flakes that fall back down: merges and cell unlocks.</summary>
    public static Prefab Confetti() => new("Confetti", () =>
    {
        var root = new GameObject("Confetti");
        var system = root.AddComponent<ParticleSystem>();
        system.main.loop = false;
        system.main.playOnAwake = false;
        system.main.duration = 0.3f;
        system.main.startLifetime = new ParticleRange(0.8f, 1.3f);
        system.main.startSpeed = new ParticleRange(3f, 6f);
        system.main.startSize = new ParticleRange(0.12f, 0.22f);
        system.main.startColor = new ParticleColorRange(LevelPalette.Gold, LevelPalette.Body(5));
        system.main.gravityModifier = 1.2f;
        system.emission.rateOverTime = 0f;
        system.emission.SetBursts(new ParticleBurst(0f, 40));
        // Spawned without rotation, so the burst goes every way and gravity brings it down.
        system.shape.shapeType = ParticleShape.Sphere;
        system.shape.radius = 0.3f;
        system.renderMaterial = new Material("Confetti") { Unlit = true };
        return root;
    });
}
