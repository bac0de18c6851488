namespace SnakesAndLadders.Game.SceneBuilders.MatchParts;

/// <summary>
/// The names of numbered objects ("Point0", "Confetti12"), made once and shared by every match, so building a
/// match or a copy of a template makes no new name strings.
/// </summary>
public sealed class NumberedNames(string prefix, int count)
{
    private readonly string[] _names = [.. Enumerable.Range(0, count).Select(i => prefix + i)];

    public string this[int number] => number >= 0 && number < _names.Length ? _names[number] : prefix + number;
}
