/*
 * Measures the fixed cost of a host frame over many small behaviours and waiting routines. Run
 * builds the scene, and each Step then updates 2,000 Spinners while the first 200 objects also
 * carry a Waiter with an endless routine.
 */
using System.Collections;
using Platform.Objects;
using Platform.Routines;

namespace MintFloor.Bench;

/// <summary>A headless frame with 2,000 active behaviours and 200 routines waiting on scaled waits.</summary>
public sealed class PlatformFrameBenchmark : IBenchmark
{
    public string Name => "platform-frame";
    public string Description => "2,000 behaviours + 200 routines on scaled waits; budget 300 us and 0 bytes a frame";

    public bool Run()
    {
        using var host = BenchHost.Create();
        host.Scenes.Register("Bench", () =>
        {
            for (var i = 0; i < 2000; i++)
            {
                var go = new GameObject("spinner" + i);
                go.AddComponent<Spinner>();
                if (i < 200)
                    go.AddComponent<Waiter>();
            }
        });
        host.LoadScene("Bench");
        var result = FrameMeter.Measure(() => host.Step(1f / 60f));
        return FrameMeter.Report(Name, result, 300);
    }

    private sealed class Spinner : Behaviour
    {
        /// <summary>
        /// Moving the transform every frame means that no object is idle during the measurement.
        /// </summary>
        protected override void Update() => transform.localPosition += new System.Numerics.Vector3(0f, 0f, 0.001f);
    }

    private sealed class Waiter : Behaviour
    {
        /// <summary>
        /// All routines share this one instance, so a yield allocates nothing. At 60 steps a second
        /// a wait of 0.25 s spans about 15 frames.
        /// </summary>
        private static readonly WaitForSeconds Wait = new(0.25f);

        protected override void Start() => StartCoroutine(Loop());

        private IEnumerator Loop()
        {
            while (true)
                yield return Wait;
        }
    }
}
