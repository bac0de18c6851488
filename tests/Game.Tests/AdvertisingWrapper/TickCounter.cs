/*
 * Counts its own ticks, so tests can tell a running scene from a suspended one.
 */
using SnakesAndLadders.Runtime.Objects;

namespace SnakesAndLadders.Game.Tests.AdvertisingWrapper;

internal sealed class TickCounter : Behaviour
{
    public int Ticks;

    protected override void OnTick() => Ticks++;
}
