/*
 * Measures the frame cost of many small behaviours. Loading the scene runs Build, and each later
 * frame is the inherited single host step, in which every Spinner moves its object and tallies one
 * towards Activity. Waiters add routine scheduling but tally nothing.
 */
using System.Collections;
using System.Numerics;
using Platform.Hosting;
using Platform.Objects;
using Platform.Routines;

namespace MintFloor.TestSupport.Workloads;

/// <summary>2,000 active behaviours moving their object every frame, 200 of them also running a routine on a scaled wait.</summary>
public sealed class BehaviourCrowd : Workload
{
    public const int Behaviours = 2000;
    public const int Routines = 200;

    /// <summary>Loads the crowd on <paramref name="host"/>.</summary>
    public BehaviourCrowd(GameHost host) : base(host) => Load(nameof(BehaviourCrowd), Build);

    private void Build()
    {
        for (var i = 0; i < Behaviours; i++)
        {
            var go = new GameObject("spinner" + i);
            go.AddComponent<Spinner>().Crowd = this;
            // Objects 0 to 199 carry both a Spinner and a Waiter; the rest only spin.
            if (i < Routines)
                go.AddComponent<Waiter>();
        }
    }

    private sealed class Spinner : Behaviour
    {
        public BehaviourCrowd? Crowd { get; set; }

        protected override void Update()
        {
            transform.localPosition += new Vector3(0f, 0f, 0.001f);
            Crowd!.Tally(1);
        }
    }

    private sealed class Waiter : Behaviour
    {
        /// <summary>
        /// One wait object serves every loop, so repeating the wait allocates no new instruction.
        /// </summary>
        private static readonly WaitForSeconds Wait = new(0.25f);

        protected override void Start() => StartCoroutine(Loop());

        private static IEnumerator Loop()
        {
            while (true)
                yield return Wait;
        }
    }
}
