using System.Globalization;
using Platform.Hosting;
using Platform.Logging;
using Platform.Storage;

namespace KT.Ferro.Economy;

/// <summary>
/// The player's balance in stored settings; never below zero and always a finite amount, every
/// change announced. The notification's listeners belong to the running host.
/// </summary>
public static class GameEconomy
{
    private const string PlayerMoneyKey = "PlayerMoney";

    private static State Run => RunState<State>.Current;

    /// <summary>Raised after every adjustment, once the new balance is stored.</summary>
    public static event Action? OnPlayerMoneyUpdate
    {
        add => Run.OnPlayerMoneyUpdate += value;
        remove => Run.OnPlayerMoneyUpdate -= value;
    }

    /// <summary>
    /// The stored balance. One that is not a finite amount (an older save, a hand-edited file) would
    /// make every purchase free or impossible for good, so it is put back to 0 with a warning.
    /// </summary>
    public static float PlayerMoney
    {
        get
        {
            var money = StoredSettings.GetFloat(PlayerMoneyKey, 0f);
            if (float.IsFinite(money))
                return money;
            Debug.LogWarning($"Stored '{PlayerMoneyKey}' is {Describe(money)}, not an amount; the balance is 0.");
            StoredSettings.SetFloat(PlayerMoneyKey, 0f);
            return 0f;
        }
    }

    /// <summary>
    /// Positive to earn, negative to spend; a spend past the balance leaves 0 and a sum past the
    /// largest float stays at the largest float. A change that is not a finite amount is ignored.
    /// </summary>
    public static void AdjustPlayerMoney(float amount)
    {
        if (!float.IsFinite(amount))
        {
            Debug.LogWarning($"A money change of {Describe(amount)} is not an amount; the balance stays as it is.");
            return;
        }
        StoredSettings.SetFloat(PlayerMoneyKey, Math.Clamp(PlayerMoney + amount, 0f, float.MaxValue));
        Run.OnPlayerMoneyUpdate?.Invoke();
    }

    public static bool HasPlayerEnoughMoney(float amount) => PlayerMoney >= amount;

    private static string Describe(float value) => value.ToString(CultureInfo.InvariantCulture);

    private sealed class State
    {
        public Action? OnPlayerMoneyUpdate;
    }
}
