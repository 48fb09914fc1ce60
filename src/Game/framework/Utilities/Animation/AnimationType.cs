namespace AnimationTemplate;

/// <summary>The animator parameters the template drives; each is named exactly as its parameter.</summary>
public enum AnimationType
{
    State = 0,
    Jump = 1,
    Attack = 2,
    Success = 3,
    Speed = 4,
    Health = 5,
}
