/// <summary>Which way a collected stack grows from its anchor.</summary>
public enum CollectWay
{
    up = 0,
    back = 1,
    forward = 2,
    left = 3,
    right = 4,
}
