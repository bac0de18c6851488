namespace SnakesAndLadders.Runtime.Tests;

/// <summary>Where the dice stand, taken and put back: the draws go on exactly as they would have.</summary>
public sealed class GameRandomStateTests
{
    [Fact]
    public void The_dice_go_on_from_a_state_put_back_as_they_would_have()
    {
        var played = new GameRandom(7);
        for (int i = 0; i < 50; i++) played.Range(1, 7);
        var kept = played.State;
        int[] expected = [.. Enumerable.Range(0, 200).Select(_ => played.Range(1, 7))];

        var other = new GameRandom(12345) { State = kept };
        Assert.Equal(expected, Enumerable.Range(0, 200).Select(_ => other.Range(1, 7)));
        Assert.Throws<ArgumentException>(() => other.State = new GameRandomState(0, 0, 0, 0));
    }
}
