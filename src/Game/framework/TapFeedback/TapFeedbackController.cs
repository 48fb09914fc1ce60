using System.Numerics;
using KT.Ferro.SceneManagement;
using Platform.Input;
using Platform.Logging;
using Platform.Maths;
using Platform.Objects;
using Platform.Rendering;

namespace KT.Ferro.UI.TapFeedback;

/// <summary>
/// Owns ten flashes used in a fixed cycle and plays the next one where the pointer goes down, while
/// no level is being played (the menus and the end screens; the floor answers taps itself). Whether a
/// level plays is taken as the frame began: the press on "TAP TO START" starts the level before this
/// update runs, and it still deserves its flash.
/// </summary>
public sealed class TapFeedbackController : Behaviour
{
    private const int FlashCount = 10;

    public float animationTime = 1f;
    public float size = 300f;
    public AnimationCurve timeCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public Prefab? particleTemplate;
    public Color32 particleColor = new(240, 148, 87, 255);

    public Queue<TapFeedback> particleQueue = new();
    public List<TapFeedback> particleList = [];

    private bool _levelWasPlaying;

    protected override void Awake()
    {
        _levelWasPlaying = LevelManager.IsLevelPlaying;
        particleQueue = new Queue<TapFeedback>();
        particleList = [];
        if (particleTemplate is null)
        {
            Debug.LogError($"-----> {name}: no flash template; taps show no flash.");
            return;
        }
        for (var i = 0; i < FlashCount; i++)
        {
            var flash = Instantiate(particleTemplate).GetComponent<TapFeedback>();
            if (flash is null)
            {
                Debug.LogError($"-----> {name}: the flash template carries no {nameof(TapFeedback)}; taps show no flash.");
                return;
            }
            flash.transform.SetParent(transform, false);
            flash.InitParticle(particleColor, timeCurve, animationTime, size);
            // Made live, so it has set itself up before it is given its look; it waits hidden until played.
            flash.gameObject.SetActive(false);
            particleQueue.Enqueue(flash);
            particleList.Add(flash);
        }
    }

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0) && !_levelWasPlaying)
            PlayParticle(Input.mousePosition);
    }

    protected override void LateUpdate() => _levelWasPlaying = LevelManager.IsLevelPlaying;

    /// <summary>Plays the flash at the front of the cycle at <paramref name="position"/> and puts it at the back.</summary>
    public void PlayParticle(Vector3 position)
    {
        if (!particleQueue.TryDequeue(out var flash))
            return;
        flash.PlayParticle(position);
        particleQueue.Enqueue(flash);
    }

    /// <summary>Gives every flash the controller's current colour, curve, length and size.</summary>
    public void UpdateParticles()
    {
        foreach (var flash in particleList)
            flash.InitParticle(particleColor, timeCurve, animationTime, size);
    }
}
