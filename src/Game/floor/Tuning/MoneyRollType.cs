/// <summary>A printer's level; a bill printed at level n is worth 2^n.</summary>
public enum MoneyRollType
{
    Level01 = 0,
    Level02 = 1,
    Level03 = 2,
    Level04 = 3,
    Level05 = 4,
    Level06 = 5,
    Level07 = 6,
    Level08 = 7,
    Level09 = 8,
    Level10 = 9,
}
