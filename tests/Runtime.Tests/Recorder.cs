/*
 * Turns each hook call into a text entry of the form owner:hook, with the other collider's owner
 * added for triggers, so tests can compare order and content as plain strings. Tests filter on
 * these texts, so a changed format breaks them.
 */
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Physics;
namespace SnakesAndLadders.Runtime.Tests;

/// <summary>Writes every hook it receives into a shared journal.</summary>
internal sealed class Recorder : Behaviour
{
    public List<string> Journal { get; set; } = new();
    public Action<Recorder>? OnStart { get; set; }

    protected internal override void OnCreated() => Journal.Add($"{Owner.Name}:created");

    protected internal override void OnSceneStart()
    {
        Journal.Add($"{Owner.Name}:start");
        // Runs after the start entry is written, so whatever the callback adds to the journal
        // comes behind it.
        OnStart?.Invoke(this);
    }

    protected internal override void OnTick() => Journal.Add($"{Owner.Name}:tick");
    protected internal override void OnTriggerEnter(Collider other) => Journal.Add($"{Owner.Name}:enter:{other.Owner.Name}");
    protected internal override void OnTriggerExit(Collider other) => Journal.Add($"{Owner.Name}:exit:{other.Owner.Name}");
}
