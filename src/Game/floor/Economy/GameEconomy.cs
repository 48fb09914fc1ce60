using Platform.Storage;

namespace KT.Ferro.Economy;

/// <summary>The player's balance in stored settings; never below zero, every change announced.</summary>
public static class GameEconomy
{
    private const string PlayerMoneyKey = "PlayerMoney";

    /// <summary>Raised after every adjustment, once the new balance is stored.</summary>
    public static event Action? OnPlayerMoneyUpdate;

    public static float PlayerMoney => StoredSettings.GetFloat(PlayerMoneyKey, 0f);

    /// <summary>Positive to earn, negative to spend; a spend past the balance leaves 0.</summary>
    public static void AdjustPlayerMoney(float amount)
    {
        StoredSettings.SetFloat(PlayerMoneyKey, Math.Max(0f, PlayerMoney + amount));
        OnPlayerMoneyUpdate?.Invoke();
    }

    public static bool HasPlayerEnoughMoney(float amount) => PlayerMoney >= amount;
}
