using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Widgets;

namespace SnakesAndLadders.Game.Party;

/// <summary>
/// The reason bubble beside the dice: when a throw moves nothing it says why, with the seat's hero, as
/// "Tumo needs a 1 to start" or "Velko needs exactly 3 to finish". It stays for a little over a second of what the
/// player sees, then fades, and goes at once when the dice are thrown again.
/// </summary>
public sealed class PartyNotice : Behaviour
{
    public const float ShownSeconds = 1.2f;
    public const float FadeSeconds = 0.3f;

    public required PartyMatch Match { get; init; }
    public required TextLabel Text { get; init; }
    public required AlphaGroup Group { get; init; }

    /// <summary>By seat: index 0 the start, 1 to 6 the whole text for that need, made once.</summary>
    private readonly string[][] _finish = new string[PartyTable.MaxSeats][];
    private readonly string[] _start = new string[PartyTable.MaxSeats];
    private float _age = -1f;

    public bool Showing => _age >= 0f;

    /// <summary>Why the throw moved nothing, in the words of the bubble.</summary>
    public static string Message(PartyThrow played)
    {
        string name = PartyLineup.HeroName(played.Seat);
        return played.Result == ThrowResult.StillWaiting ? $"{name} needs a 1 to start" : $"{name} needs exactly {played.Needed} to finish";
    }

    protected override void OnSceneStart()
    {
        for (int seat = 0; seat < PartyTable.MaxSeats; seat++)
        {
            string name = PartyLineup.HeroName(seat);
            _start[seat] = $"{name} needs a 1 to start";
            _finish[seat] = new string[7];
            for (int needed = 1; needed < 7; needed++) _finish[seat][needed] = $"{name} needs exactly {needed} to finish";
        }
        Match.Thrown += Heard;
        Hide();
    }

    protected override void OnTick()
    {
        if (!Showing) return;
        if (Match.Phase == PartyPhase.Rolling)
        {
            Hide();
            return;
        }
        _age += Time.ShownDeltaTime;
        if (_age >= ShownSeconds + FadeSeconds) Hide();
        else Group.Alpha = _age <= ShownSeconds ? 1f : 1f - (_age - ShownSeconds) / FadeSeconds;
    }

    private void Heard(PartyThrow played)
    {
        if (!played.MovedNothing) return;
        Text.Text = played.Result == ThrowResult.StillWaiting ? _start[played.Seat]
            : played.Needed is > 0 and < 7 ? _finish[played.Seat][played.Needed] : Message(played);
        _age = 0f;
        Group.Alpha = 1f;
    }

    private void Hide()
    {
        _age = -1f;
        Group.Alpha = 0f;
    }
}
