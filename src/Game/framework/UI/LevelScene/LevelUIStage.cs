namespace KT.Ferro.UI.LevelScene;

/// <summary>How a level's button looks and whether it opens the level.</summary>
public enum LevelUIStage
{
    Success = 0,
    CurrentLevel = 1,
    Locked = 2,
}
