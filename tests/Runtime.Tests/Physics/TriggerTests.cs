/*
 * Checks when a trigger zone reports that another collider enters or leaves it. Build sets up a
 * zone with a Recorder and a body far outside it; a test then moves, deactivates or destroys one
 * of them and steps the engine, since overlaps are looked at during a step. What the zone's
 * Recorder wrote in the journal is compared as a whole, so a missing, repeated or misplaced event
 * fails the test.
 */
using System.Numerics;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Physics;

namespace SnakesAndLadders.Runtime.Tests.Physics;

public class TriggerTests
{
    private sealed class Pair
    {
        public required Engine Engine { get; init; }
        public required SceneObject Zone { get; init; }
        public required SceneObject Body { get; init; }
        public required List<string> Journal { get; init; }
    }

    /// <summary>
    /// Both zone shapes reach 0.5 from the centre along x, so the same body positions serve for the
    /// box and the circle.
    /// </summary>
    private static Pair Build(bool boxZone)
    {
        var journal = new List<string>();
        SceneObject? zone = null, body = null;
        var engine = TestScenes.Started(e =>
        {
            zone = e.CreateObject("zone");
            if (boxZone) zone.Add(new BoxCollider { IsTrigger = true, Size = new Vector2(1f, 1f) });
            else zone.Add(new CircleCollider { IsTrigger = true, Radius = 0.5f });
            zone.Add(new Recorder { Journal = journal });
            body = e.CreateObject("body");
            body.Tag = "red";
            // Starts well out of reach, so that no overlap exists before the test makes one.
            body.LocalPosition = new Vector3(5f, 0f, 0f);
            body.Add(new CircleCollider { Radius = 0.1f });
        });
        // Drops what was written while the scene started, so the journal holds just what the test
        // causes.
        journal.Clear();
        return new Pair { Engine = engine, Zone = zone!, Body = body!, Journal = journal };
    }

    /// <summary>
    /// Tick entries depend on the number of steps played, so they are left out of the comparison.
    /// </summary>
    private static string[] Events(List<string> journal) => journal.Where(j => !j.EndsWith(":tick")).ToArray();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Enter_on_the_first_overlap_only_and_exit_when_it_ends(bool boxZone)
    {
        var pair = Build(boxZone);
        pair.Body.LocalPosition = new Vector3(0.3f, 0f, 0f);
        pair.Engine.Step();
        // The second step with the body at rest must add no further enter.
        pair.Engine.Step();
        Assert.Equal(["zone:enter:body"], Events(pair.Journal));

        pair.Body.LocalPosition = new Vector3(2f, 0f, 0f);
        pair.Engine.Step();
        Assert.Equal(["zone:enter:body", "zone:exit:body"], Events(pair.Journal));
    }

    [Fact]
    public void Deactivating_or_destroying_the_body_ends_its_overlap()
    {
        var pair = Build(boxZone: false);
        pair.Body.LocalPosition = Vector3.Zero;
        pair.Engine.Step();
        pair.Body.SetActive(false);
        pair.Engine.Step();
        Assert.Equal(["zone:enter:body", "zone:exit:body"], Events(pair.Journal));

        // The body still lies at the zone's centre, so switching it on again counts as a new
        // enter, which the destruction then ends.
        pair.Body.SetActive(true);
        pair.Engine.Step();
        pair.Engine.Destroy(pair.Body);
        pair.Engine.Step();
        Assert.Equal(["zone:enter:body", "zone:exit:body", "zone:enter:body", "zone:exit:body"], Events(pair.Journal));
    }

    [Fact]
    public void Moving_the_zone_away_from_a_resting_body_is_an_exit()
    {
        var pair = Build(boxZone: false);
        pair.Body.LocalPosition = Vector3.Zero;
        pair.Engine.Step();
        // The circles reach 0.5 + 0.1 = 0.6 together, so a distance of 0.7 parts them although the
        // body itself has not moved.
        pair.Zone.LocalPosition = new Vector3(0.7f, 0f, 0f);
        pair.Engine.Step();
        Assert.Equal(["zone:enter:body", "zone:exit:body"], Events(pair.Journal));
        // The tag was set on the object, and its collider reports the same one.
        Assert.Equal("red", pair.Body.Require<CircleCollider>().Tag);
    }

    [Fact]
    public void A_collider_that_belongs_to_a_body_higher_up_reports_to_that_body()
    {
        var journal = new List<string>();
        SceneObject? marker = null, body = null;
        var engine = TestScenes.Started(e =>
        {
            marker = e.CreateObject("marker");
            marker.Add(new Recorder { Journal = journal });
            var pointer = marker.CreateChild("pointer");
            pointer.LocalPosition = new Vector3(0.2f, 0f, 0f);
            // The collider sits on the child, but Body names the marker, whose Recorder must get
            // the events.
            pointer.Add(new CircleCollider { IsTrigger = true, Radius = 0.1f, Body = marker });
            body = e.CreateObject("token");
            body.LocalPosition = new Vector3(5f, 0f, 0f);
            body.Add(new CircleCollider { Radius = 0.05f });
        });
        journal.Clear();

        body!.LocalPosition = new Vector3(0.2f, 0f, 0f);
        engine.Step();
        // The distance to the pointer is now 0.2, more than the radii's 0.1 + 0.05 = 0.15, so the
        // overlap ends.
        body.LocalPosition = Vector3.Zero;
        engine.Step();

        Assert.Equal(["marker:enter:token", "marker:exit:token"], Events(journal));
    }
}
