using Platform.Animation;
using Platform.Logging;
using Platform.Objects;

namespace AnimationTemplate;

/// <summary>
/// Sets its object's animator parameters by <see cref="AnimationType"/>. The animator must hold one
/// parameter per type, no more, no less; otherwise it logs an error when created and sets nothing.
/// </summary>
public sealed class AnimationController : Behaviour
{
    private readonly Dictionary<AnimationType, int> _hashes = new();
    private Animator? _animator;

    protected override void Awake()
    {
        _animator = GetComponent<Animator>();
        if (_animator is null)
        {
            Debug.LogError("Animator is null");
            return;
        }
        var types = Enum.GetValues<AnimationType>();
        if (_animator.parameterCount != types.Length)
        {
            Debug.LogError("Animator parameter count is not equal to enum");
            return;
        }
        foreach (var type in types)
            _hashes[type] = Animator.StringToHash(type.ToString());
    }

    public void SetTrigger(AnimationType type)
    {
        if (Target(type, out var hash) is { } animator)
            animator.SetTrigger(hash);
    }

    public void SetBool(AnimationType type, bool value)
    {
        if (Target(type, out var hash) is { } animator)
            animator.SetBool(hash, value);
    }

    public void SetInt(AnimationType type, int value)
    {
        if (Target(type, out var hash) is { } animator)
            animator.SetInteger(hash, value);
    }

    public void SetFloat(AnimationType type, float value)
    {
        if (Target(type, out var hash) is { } animator)
            animator.SetFloat(hash, value);
    }

    // The error was logged once when created; the calls after it pass quietly.
    private Animator? Target(AnimationType type, out int hash) => _hashes.TryGetValue(type, out hash) ? _animator : null;
}
