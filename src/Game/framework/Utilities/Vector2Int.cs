/// <summary>Two integers, as grid sizes and cell indexes use them.</summary>
public readonly record struct Vector2Int(int x, int y);
