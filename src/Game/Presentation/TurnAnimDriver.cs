namespace SnakesAndLadders.Game.Presentation;

/// <summary>A side's turn indicator: one boolean parameter, on while that side is to throw.</summary>
public abstract class TurnAnimDriver : AnimationDriver
{
    protected abstract string Parameter { get; }

    /// <summary>Indicator on.</summary>
    public void _turnAnim() => SetBool(Parameter, true);

    /// <summary>Indicator off.</summary>
    public void _turnAnimF() => SetBool(Parameter, false);
}
