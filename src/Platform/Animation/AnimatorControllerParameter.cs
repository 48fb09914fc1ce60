namespace Platform.Animation;

/// <summary>One named parameter of an animator, of one type.</summary>
public sealed record AnimatorControllerParameter(string name, AnimatorControllerParameterType type)
{
    public int nameHash { get; } = Animator.StringToHash(name);
}
