/*
 * Gives typed access to progress values kept in StoredSettings. Nothing is cached here: each read
 * goes to the store and falls back to a default when the key is missing. The key strings are the
 * saved format, so renaming one makes existing players fall back to its default.
 */
using KT.Ferro.Utilities;
using Platform.Storage;

/// <summary>The stored values of the player's progress, with their defaults.</summary>
public static class StoredKeys
{
    public static int ReachedLevel
    {
        get => StoredSettings.GetInt("ReachedLevel", 1);
        set => SetLogged("ReachedLevel", value);
    }

    public static int CurrentLevel
    {
        get => StoredSettings.GetInt("CurrentLevel", 1);
        set => SetLogged("CurrentLevel", value);
    }

    public static int CurrentLeague
    {
        get => StoredSettings.GetInt("CurrentLeague", 0);
        set => SetLogged("CurrentLeague", value);
    }

    public static float CumulativeRevenue
    {
        get => StoredSettings.GetFloat("CumulativeRevenue", 0f);
        set => StoredSettings.SetFloat("CumulativeRevenue", value);
    }

    public static int MaxPaperValue
    {
        get => StoredSettings.GetInt("MaxPaperValue", 1);
        set => StoredSettings.SetInt("MaxPaperValue", value);
    }

    /// <summary>
    /// Stored as an integer, 1 or 0; the default of 1 makes a new player start with true.
    /// </summary>
    public static bool IsInFtue
    {
        get => StoredSettings.GetInt("IsInFtue", 1) != 0;
        set => StoredSettings.SetInt("IsInFtue", value ? 1 : 0);
    }

    public static int GetPromptShownCount(string promptID) => StoredSettings.GetInt(PromptKey(promptID), 0);

    /// <summary>
    /// Reads, adds one and writes back, so a prompt with no stored count goes from 0 to 1.
    /// </summary>
    public static void IncreasePromptShownCount(string promptID) => StoredSettings.SetInt(PromptKey(promptID), GetPromptShownCount(promptID) + 1);

    private static string PromptKey(string promptID) => "prompt_shown_count_" + promptID;

    /// <summary>
    /// Shared by the level and league setters, so each change to them leaves a log line.
    /// </summary>
    private static void SetLogged(string key, int value)
    {
        Helper.Log($"-----> {key} Set : ", value);
        StoredSettings.SetInt(key, value);
    }
}
