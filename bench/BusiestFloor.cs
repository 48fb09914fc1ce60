using MintFloor.Scenes;
using Platform.Hosting;
using Platform.Objects;
using Platform.Storage;

namespace MintFloor.Bench;

/// <summary>
/// The busiest floor the game shows: every row open and every cell a level-10 printer, the fastest
/// speed level, and taps ×5 that never wear off, in the real game scene.
/// </summary>
internal static class BusiestFloor
{
    public const float Dt = 1f / 60f;

    /// <summary>Seeds the save, loads the game scene on <paramref name="host"/> and steps it once; the number of printers on the floor.</summary>
    public static int Load(GameHost host)
    {
        SceneCatalog.RegisterAll(host.Scenes);
        host.Step(Dt);
        for (var row = 0; row < 4; row++)
        {
            StoredSettings.SetInt($"GridRow{row}_isUnlocked", 1);
            StoredSettings.SetInt($"GridRow{row}_lastUnlocked", 3);
        }
        for (var i = 0; i < 16; i++)
        {
            StoredSettings.SetInt($"GridCell(Clone)_{i}_isUnlocked", 1);
            StoredSettings.SetInt($"GridCell(Clone)_{i}_isEmpty", 0);
            StoredSettings.SetInt($"GridCell(Clone)_{i}_moneyRollType", (int)MoneyRollType.Level10);
        }
        StoredSettings.SetInt("UpgradeIndex_Speed", 20);
        host.LoadScene(GameScene.Name);
        host.Step(Dt);
        RemoteConfigManager.IdleDecreaseRate = 0f;
        Singleton<TimeManager>.Instance!.decrementMultiplier = 5f;
        return Singleton<MoneyRollManager>.Instance!.MoneyRolls.Count;
    }
}
