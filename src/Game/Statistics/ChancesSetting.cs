using SnakesAndLadders.Runtime.Settings;

namespace SnakesAndLadders.Game.Statistics;

/// <summary>The stored choice to hide the chances bar: "HideChances" is 1 while hidden; missing or 0 shows the bar.</summary>
public static class ChancesSetting
{
    public const string Key = "HideChances";

    public static bool IsHidden(StoredSettings settings) => settings.GetInt(Key) == 1;

    public static void Toggle(StoredSettings settings) => settings.SetInt(Key, IsHidden(settings) ? 0 : 1);
}
