/*
 * Adds the moving part of the showcase: a row of tweened cubes, one per entry in Eases, and two
 * particle systems. Build creates everything in one call and then lets go; the endless tweens and
 * the particle systems carry the motion. Emitter supplies a placed particle system with a default
 * size range, which Build then adjusts.
 */
using System.Numerics;
using Platform.Objects;
using Platform.Particles;
using Platform.Rendering;
using Platform.Tweening;

namespace MintFloor.Scenes;

/// <summary>The middle: cubes bobbing with different easings, then a looping burst and a steady fountain.</summary>
internal static class ShowcaseMotion
{
    /// <summary>
    /// The array's length drives cube count, spacing and colour steps. Five entries span x from
    /// -2.4 to 2.4; a sixth would sit at 3.6, off balance.
    /// </summary>
    private static readonly Ease[] Eases = [Ease.Linear, Ease.InOutSine, Ease.OutBounce, Ease.OutElastic, Ease.InOutBack];

    public static void Build()
    {
        for (var i = 0; i < Eases.Length; i++)
        {
            var cube = Primitive.Create(PrimitiveType.Cube, "Ease " + Eases[i]);
            cube.transform.position = new Vector3(-2.4f + i * 1.2f, -0.2f, 0.8f);
            cube.transform.localScale = new Vector3(0.55f);
            // Dividing by the last index makes the blend run exactly 0, 0.25, 0.5, 0.75, 1; it
            // needs at least two eases, since one would divide zero by zero.
            cube.GetComponent<MeshRenderer>()!.material.color = Color.Lerp(Color.FromBytes(0, 150, 136), Color.FromBytes(255, 193, 7), i / (Eases.Length - 1f));
            // Starts from the y of -0.2 set above and returns by Yoyo, so a round trip takes 2.4
            // seconds. The link ends the endless tween along with its cube.
            cube.transform.DOMoveY(1.1f, 1.2f).SetEase(Eases[i]).SetLoops(-1, LoopType.Yoyo).SetLink(cube);
        }

        var burst = Emitter("Burst", new Vector3(-1.6f, 0.4f, -1.8f));
        burst.main.duration = 1.2f;
        burst.main.startSpeed = new ParticleRange(1.5f, 3f);
        // The longest lifetime, 1.15, stays under the 1.2 duration, so one burst has faded before
        // the next begins.
        burst.main.startLifetime = new ParticleRange(0.8f, 1.15f);
        burst.main.startColor = new ParticleColorRange(Color.FromBytes(255, 214, 0), Color.FromBytes(255, 64, 129));
        burst.main.gravityModifier = 0.6f;
        burst.main.endSizeMultiplier = 0.4f;
        burst.shape.shapeType = ParticleShape.Sphere;
        // With no steady rate, the 80 particles at time zero are the whole emission of a cycle.
        burst.emission.rateOverTime = 0f;
        burst.emission.SetBursts(new ParticleBurst(0f, 80));
        // Replaces the smaller range set by Emitter; the fountain keeps that default.
        burst.main.startSize = new ParticleRange(0.14f, 0.24f);

        var fountain = Emitter("Fountain", new Vector3(1.6f, -0.4f, -1.8f));
        fountain.transform.localEulerAngles = new Vector3(-90f, 0f, 0f);
        fountain.main.startSpeed = new ParticleRange(3.5f, 5f);
        fountain.main.startLifetime = 1.2f;
        fountain.main.startColor = new ParticleColorRange(Color.FromBytes(129, 199, 132), Color.FromBytes(200, 255, 200));
        fountain.main.gravityModifier = 0.7f;
        fountain.shape.angle = 12f;
        // At 45 a second and a lifetime of 1.2 seconds, about 54 particles are alive once the flow
        // settles.
        fountain.emission.rateOverTime = 45f;
    }

    private static ParticleSystem Emitter(string name, Vector3 position)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        var ps = go.AddComponent<ParticleSystem>();
        ps.main.startSize = new ParticleRange(0.08f, 0.16f);
        return ps;
    }
}
