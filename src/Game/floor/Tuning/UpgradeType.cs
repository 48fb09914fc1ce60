/// <summary>
/// Names the upgrade tracks; renaming a member changes its stored-level key.
/// </summary>
public enum UpgradeType
{
    Add = 0,
    Speed = 1,
    SlotUnlock = 2,
}
