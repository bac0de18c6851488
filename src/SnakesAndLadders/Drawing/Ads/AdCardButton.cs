namespace SnakesAndLadders.Drawing.Ads;

/// <summary>The buttons of the test advertisement card.</summary>
public enum AdCardButton
{
    None,
    Close,
    Skip,
}
