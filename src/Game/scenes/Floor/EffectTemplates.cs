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

    /// <summary>
    /// The pull of the pipe at a cash-out: green flakes drawn in from a wide ring into the pipe's mouth.
    /// The cone points away from the mouth and the flakes fly backwards along it, so they gather there.
    /// </summary>
    public static Prefab Vacuum() => new("Vacuum", () =>
    {
        var root = new GameObject("Vacuum");
        var system = root.AddComponent<ParticleSystem>();
        system.main.loop = false;
        system.main.playOnAwake = false;
        system.main.duration = 0.9f;
        system.main.startLifetime = new ParticleRange(0.55f, 0.7f);
        system.main.startSpeed = new ParticleRange(-2.2f, -1.8f);
        system.main.startSize = new ParticleRange(0.05f, 0.1f);
        system.main.endSizeMultiplier = 0.3f;
        system.main.startColor = new ParticleColorRange(FloorLayout.BillGreen, LevelPalette.Gold);
        system.emission.rateOverTime = 60f;
        system.shape.shapeType = ParticleShape.Cone;
        system.shape.radius = 0.45f;
        system.shape.angle = 18f;
        system.renderMaterial = new Material("Vacuum") { Unlit = true };
        return root;
    });
}
