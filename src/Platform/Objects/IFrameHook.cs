namespace Platform.Objects;

/// <summary>One per-frame hook of a behaviour, as a type, so a walk calls it without a delegate.</summary>
internal interface IFrameHook
{
    static abstract void Run(Behaviour b);
}
