/*
 * Checks when the engine hands the object tree of a destroyed template copy to a later copy, and
 * what that later copy may see of the earlier one. Most tests use CopyStage, which spawns a copy
 * and plays a frame, then destroys it and plays another; the next spawn shows by the identity of
 * its root whether the tree was reused. The recorder on the child writes its hooks to a journal
 * held by the stage, so a test clears it to see one copy's hooks alone. The last tests use an
 * engine of their own for templates that share a build and for set-ups that are refused.
 */
using System.Numerics;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Physics;
using SnakesAndLadders.Runtime.Scenes;
using SnakesAndLadders.Runtime.Tasks;

namespace SnakesAndLadders.Runtime.Tests.Objects;

public class ReusedCopyTests
{
    /// <summary>A copy of two objects, a recorder on the child; the set-up places the child and counts its runs.</summary>
    private sealed class CopyStage : Stage
    {
        public readonly List<string> Journal = new();
        /// <summary>
        /// Raised inside the set-up, so it counts copies set up and not trees built.
        /// </summary>
        public int SetUps;
        public readonly ObjectTemplate Template;

        /// <summary>
        /// Without a set-up the template's trees are not reused, which is what passing false is
        /// for. A frame lasts 0.1 seconds, and the task test counts its frames by that.
        /// </summary>
        public CopyStage(bool reusable = true) : base(new StageOptions { FrameSeconds = 0.1 })
        {
            With(new SceneDefinition("Test", _ => { })).Load(0);
            void Build(SceneObject root) => root.CreateChild("part").Add(new Recorder { Journal = Journal });
            void SetUp(SceneObject root)
            {
                SetUps++;
                // Relies on the build having made the part first. Only the position is put right
                // here; anything else a copy changed on its part must be restored by the engine.
                root.GetChild(0).LocalPosition = new Vector3(3f, 4f, 0f);
            }
            Template = reusable ? new ObjectTemplate("copy", Build, SetUp) : new ObjectTemplate("copy", Build);
        }

        public TemplateCopy SpawnAndRun()
        {
            var copy = Engine.Spawn(Template);
            Engine.Step();
            return copy;
        }

        public void DestroyAndRemove(TemplateCopy copy)
        {
            Engine.Destroy(copy);
            // Destroying alone is not the whole removal: the frame played here completes it, and
            // the tests look for a reused tree after it.
            Engine.Step();
        }
    }

    [Fact]
    public void A_destroyed_copys_tree_serves_the_next_copy_as_a_new_one_with_its_hooks_and_set_up_again()
    {
        var stage = new CopyStage();
        var first = stage.SpawnAndRun();
        var part = first.Root!.GetChild(0);
        // The position is one the set-up writes again, while the tag is one it never touches, so
        // the two show both ways in which a reused tree is made new.
        part.LocalPosition = new Vector3(9f, 9f, 0f);
        part.Tag = "moved";
        part.SetActive(false);
        part.SetActive(true);
        stage.DestroyAndRemove(first);
        // Drops the first copy's hooks, so that the journal below holds what the second copy ran
        // and nothing else.
        stage.Journal.Clear();

        var second = stage.SpawnAndRun();

        Assert.Same(first.Root, second.Root);
        Assert.Equal(2, stage.SetUps);
        Assert.Equal(["part:created", "part:start", "part:tick"], stage.Journal);
        // The part was taken from the first copy, but as the root is the same object these lines
        // read the second copy's child.
        Assert.Equal(new Vector3(3f, 4f, 0f), part.LocalPosition);
        Assert.Equal("", part.Tag);
        Assert.Contains(second.Root, stage.Engine.Roots);
    }

    [Fact]
    public void A_destroyed_copy_stays_destroyed_once_its_tree_serves_another_and_destroying_it_again_spares_that_one()
    {
        var stage = new CopyStage();
        var first = stage.SpawnAndRun();
        stage.DestroyAndRemove(first);
        var second = stage.SpawnAndRun();

        // Both copies have the same root by now, so existence must hang on the copy itself and not
        // on whether its tree is alive.
        Assert.False(Engine.Exists(first));
        Assert.True(Engine.Exists(second));
        Assert.NotEqual(first, second);

        stage.Engine.Destroy(first);
        stage.Engine.Step();
        Assert.True(Engine.Exists(second));
        // A copy value that no spawn ever gave counts as not existing.
        Assert.False(Engine.Exists(default(TemplateCopy)));
    }

    [Fact]
    public void A_task_of_a_destroyed_copy_never_runs_in_the_copy_that_reuses_its_tree()
    {
        var stage = new CopyStage();
        var first = stage.SpawnAndRun();
        int ran = 0;
        // Due after 1 second, and begun on the very recorder that the next copy takes over with
        // the tree.
        first.Root!.GetChild(0).Require<Recorder>().StartTask(1f, () => ran++);
        stage.DestroyAndRemove(first);
        stage.SpawnAndRun();

        // 20 frames of 0.1 seconds make 2 seconds, twice the task's delay, so a task that outlived
        // its copy would have run by the end.
        stage.Engine.StepFrames(20);

        Assert.Equal(0, ran);
    }

    [Fact]
    public void A_tree_changed_on_its_own_is_not_reused()
    {
        var stage = new CopyStage();
        var first = stage.SpawnAndRun();
        // A child beyond what the build made is enough to keep the tree from being reused.
        first.Root!.CreateChild("extra");
        stage.DestroyAndRemove(first);
        var partLost = stage.SpawnAndRun();
        stage.Engine.Destroy(partLost.Root!.GetChild(0));
        // The part has to be gone before the copy is destroyed, so that the tree comes back with a
        // child too few.
        stage.Engine.Step();
        stage.DestroyAndRemove(partLost);

        var third = stage.SpawnAndRun();

        // Each comparison is with the copy just before: the first covers the added child, the
        // second the lost one.
        Assert.NotSame(first.Root, partLost.Root);
        Assert.NotSame(partLost.Root, third.Root);
        Assert.Single(third.Root!.Children);
    }

    [Fact]
    public void Copies_of_a_template_without_a_set_up_are_always_built_afresh()
    {
        var stage = new CopyStage(reusable: false);
        var first = stage.SpawnAndRun();
        stage.DestroyAndRemove(first);

        Assert.NotSame(first.Root, stage.SpawnAndRun().Root);
    }

    [Fact]
    public void A_scene_load_lets_the_kept_trees_go()
    {
        var stage = new CopyStage();
        var first = stage.SpawnAndRun();
        stage.DestroyAndRemove(first);
        // Loads the same scene again, so it is the load itself that lets the trees go and not a
        // change to another scene.
        stage.Engine.Scenes.Load(0);
        stage.Engine.Step();

        Assert.NotSame(first.Root, stage.SpawnAndRun().Root);
    }

    [Fact]
    public void A_reused_copys_colliders_meet_again_as_new_ones_do()
    {
        var stage = new CopyStage();
        var zone = stage.Engine.CreateObject("zone");
        zone.Add(new CircleCollider { IsTrigger = true, Radius = 10f });
        // The set-up does nothing but has to be given, since a template without one is built
        // afresh each time.
        var template = new ObjectTemplate("body", root => root.Add(new CircleCollider { Radius = 1f }), _ => { });
        zone.Add(new Recorder { Journal = stage.Journal });
        stage.Engine.Step();
        var first = stage.Engine.Spawn(template);
        stage.Engine.Step();
        stage.DestroyAndRemove(first);
        stage.Engine.Spawn(template);
        stage.Engine.Step();

        // The zone lives through both copies: enter, exit, enter makes two and one. Were the first
        // contact still remembered for the reused collider, the second enter would be missing.
        Assert.Equal(2, stage.Journal.Count(line => line == "zone:enter:body"));
        Assert.Equal(1, stage.Journal.Count(line => line == "zone:exit:body"));
    }

    [Fact]
    public void A_tree_made_ready_stays_out_of_the_scene_until_a_copy_takes_it()
    {
        var stage = new CopyStage();
        int roots = stage.Engine.Roots.Count;
        stage.Engine.MakeReady(stage.Template);
        // Three frames give a tree that had slipped into the scene time to write its hooks to the
        // journal.
        stage.Engine.StepFrames(3);
        Assert.Empty(stage.Journal);
        Assert.Equal(roots, stage.Engine.Roots.Count);

        var copy = stage.SpawnAndRun();

        Assert.Equal(["part:created", "part:start", "part:tick"], stage.Journal);
        // Making ready and spawning together run the set-up once, not once each.
        Assert.Equal(1, stage.SetUps);
        Assert.Throws<InvalidOperationException>(() => stage.Engine.MakeReady(new ObjectTemplate("plain", _ => { })));
        Assert.True(Engine.Exists(copy));
    }

    [Fact]
    public void Templates_with_one_build_share_their_gone_trees_and_each_copy_bears_its_own_templates_name()
    {
        var engine = TestScenes.Started(_ => { });
        // Both templates are given this one delegate, and the sharing rests on it rather than on
        // their names.
        Action<SceneObject> build = root => root.CreateChild("part");
        // The two set-ups place the part on opposite sides, so a position left over from the other
        // template would show.
        var left = new ObjectTemplate("left", build, root => root.GetChild(0).LocalPosition = -Vector3.UnitX);
        var right = new ObjectTemplate("right", build, root => root.GetChild(0).LocalPosition = Vector3.UnitX);
        var first = engine.Spawn(left);
        engine.Destroy(first);
        engine.Step();

        // No frame is played after this spawn, so the name and the position must be right as soon
        // as Spawn returns.
        var second = engine.Spawn(right);

        Assert.Same(first.Root, second.Root);
        Assert.Equal("right", second.Root!.Name);
        Assert.Equal(Vector3.UnitX, second.Root.GetChild(0).LocalPosition);
    }

    [Fact]
    public void A_set_up_that_makes_objects_or_components_is_refused()
    {
        var engine = TestScenes.Started(_ => { });
        // A set-up runs again each time a tree is reused, so whatever it made would pile up from
        // copy to copy.
        var makes = new ObjectTemplate("bad", _ => { }, root => root.CreateChild("late"));
        var adds = new ObjectTemplate("bad", _ => { }, root => root.Add(new CircleCollider()));

        // The templates themselves are made without complaint; the refusal comes when a copy is
        // spawned.
        Assert.Throws<InvalidOperationException>(() => engine.Spawn(makes));
        Assert.Throws<InvalidOperationException>(() => engine.Spawn(adds));
    }
}
