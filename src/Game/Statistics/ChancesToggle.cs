using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Widgets;

namespace SnakesAndLadders.Game.Statistics;

/// <summary>The pause window's switch for the chances bar: its caption says what a press will do.</summary>
public sealed class ChancesToggle : Behaviour
{
    public const string ShowCaption = "Show chances";
    public const string HideCaption = "Hide chances";

    public required TextLabel Caption { get; init; }

    public required ChancesBar Bar { get; init; }

    public void Press()
    {
        ChancesSetting.Toggle(Settings);
        Bar.ApplySetting();
        ShowState();
    }

    protected override void OnSceneStart() => ShowState();

    private void ShowState() => Caption.Text = ChancesSetting.IsHidden(Settings) ? ShowCaption : HideCaption;
}
