/*
 * Checks that spawning from a template after a copy was destroyed reuses the old object tree
 * without traces of its earlier life. Watch writes a copy out as text when spawned and again some
 * frames later, and the tests compare the texts of a new and a reused copy. The text comes from
 * reflection over the components' fields, so a field added to a component is compared without a
 * change here. References inside the tree are written as positions and outside ones as identities,
 * which lets two different trees of the same shape read alike.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;
using SnakesAndLadders.Game.Match;
using SnakesAndLadders.GameTestKit;
using SnakesAndLadders.Runtime.Animation;
using SnakesAndLadders.Runtime.Objects;
using SnakesAndLadders.Runtime.Rendering;

namespace SnakesAndLadders.Game.Tests.SceneBuilders;

/// <summary>
/// The match's reusable copies: a copy that takes a gone copy's tree is, field for field in every object and
/// component, what the gone copy was when it was new, and it changes over its first frames just as that one did.
/// </summary>
[Collection("Game")]
public sealed class ReusedMatchCopyTests
{
    /// <summary>
    /// Frames between the two descriptions of a copy. The first copy then runs LaterFrames more, 42
    /// in all, so that it is well used before it is destroyed.
    /// </summary>
    private const int FirstFrames = 12;
    private const int LaterFrames = 30;

    public static TheoryData<string> Templates() =>
        ["turn arrow", "confetti", "star burst", "red ladder", "red snake", "Velko ladder", "blue ladder", "blue snake"];

    [Theory]
    [MemberData(nameof(Templates))]
    public void AReusedCopyStartsAndGoesOnExactlyAsANewOne(string which)
    {
        var stage = MatchStage.Load();
        var template = TemplateFor(which, stage.Dice);

        var first = stage.Engine.Spawn(template);
        var asNew = Watch(stage, first);
        stage.Engine.StepFrames(LaterFrames);
        stage.Engine.Destroy(first);
        stage.Engine.Step();

        var second = stage.Engine.Spawn(template);
        // Without this check the comparison would prove nothing, as a freshly built tree would
        // pass it too.
        Assert.Same(first.Root, second.Root);
        // Both texts of the pair are compared, the start and the state after the first frames.
        Assert.Equal(asNew, Watch(stage, second));
    }

    [Theory]
    [InlineData(BoardLinkKind.Ladder)]
    [InlineData(BoardLinkKind.Snake)]
    public void AGoneRideServesTheNextRideOfItsKindAsANewTreeWould(BoardLinkKind kind)
    {
        var stage = MatchStage.Load();
        var slots = SnakeLadderTable.Entries.Where(e => e.Kind == kind).Select(e => e.Slot).Take(2).ToArray();
        var rides = TravelRed.travel!.playersLadder;

        var made = stage.Engine.Spawn(rides[slots[0]]);
        // Spawned while the first ride is still alive, so it cannot be standing on that ride's
        // tree; its description is the yardstick for the second slot.
        var built = stage.Engine.Spawn(rides[slots[1]]);
        var asNew = Watch(stage, built);
        // The order matters: the copy destroyed last is the one whose tree the next spawn is
        // expected to take. That tree served the first slot, so it must now pass for the second
        // slot's ride.
        stage.Engine.Destroy(built);
        stage.Engine.Destroy(made);
        stage.Engine.Step();

        var reused = stage.Engine.Spawn(rides[slots[1]]);
        Assert.Same(made.Root, reused.Root);
        Assert.Equal(asNew, Watch(stage, reused));
    }

    /// <summary>The copy described as it starts and again after its first frames.</summary>
    private static (string AtStart, string AfterFirstFrames) Watch(MatchStage stage, TemplateCopy copy)
    {
        // Kept as text because the frames that follow change the very objects described.
        string atStart = Describe(copy.Root!);
        stage.Engine.StepFrames(FirstFrames);
        return (atStart, Describe(copy.Root!));
    }

    /// <summary>
    /// Needs a loaded match scene, since the travel objects are read from static fields. A name not
    /// listed falls to the last arm and gives the blue snake, so a new template needs an arm of its
    /// own.
    /// </summary>
    private static ObjectTemplate TemplateFor(string which, DiceRoll dice)
    {
        int ladder = SnakeLadderTable.Entries.First(e => e.Kind == BoardLinkKind.Ladder).Slot;
        int snake = SnakeLadderTable.Entries.First(e => e.Kind == BoardLinkKind.Snake).Slot;
        return which switch
        {
            "turn arrow" => dice.ArrowTurnIndicate,
            "confetti" => dice.winParticle,
            "star burst" => dice.sParticle,
            "red ladder" => TravelRed.travel!.playersLadder[ladder],
            "red snake" => TravelRed.travel!.playersLadder[snake],
            "Velko ladder" => TravelVelko.travel!.playersLadder[ladder],
            "blue ladder" => TravelBlue.travel!.playersLadder[ladder],
            _ => TravelBlue.travel!.playersLadder[snake],
        };
    }

    /// <summary>
    /// Every object of the tree (name, tag, shown flag, place, parent) and every field of every component, down
    /// through the objects a component owns; objects of the tree by their place in it, shared things (pictures,
    /// clips, objects outside the copy) by identity.
    /// </summary>
    private static string Describe(SceneObject root)
    {
        // The whole tree is gathered before anything is written, because a field may refer to an
        // object or component that comes later.
        var nodes = new List<SceneObject>();
        Collect(root, nodes);
        var components = nodes.SelectMany(n => n.Components).ToList();
        var text = new StringBuilder();
        foreach (var node in nodes)
        {
            text.Append(CultureInfo.InvariantCulture, $"{node.Name}|{node.Tag}|{node.ActiveSelf}|{node.IsAlive}|{Value(node.LocalPosition)}|{Value(node.LocalScale)}|{Value(node.Rotation)}|");
            text.AppendLine(Reference(node.Parent, nodes, components));
            foreach (var component in node.Components) text.AppendLine(Fields(component, nodes, components, depth: 0));
        }
        return text.ToString();
    }

    /// <summary>
    /// Parents come before their children, and this order gives the numbers used in references.
    /// </summary>
    private static void Collect(SceneObject node, List<SceneObject> nodes)
    {
        nodes.Add(node);
        foreach (var child in node.Children) Collect(child, nodes);
    }

    private static string Fields(object owner, List<SceneObject> nodes, List<Component> components, int depth)
    {
        var text = new StringBuilder(owner.GetType().Name).Append('{');
        // Reflection on a derived type does not return the private fields of its bases, so each
        // level is read by itself, and DeclaredOnly keeps inherited fields from appearing twice.
        // The walk stops before Component, whose own fields are not described.
        for (var type = owner.GetType(); type != null && type != typeof(Component) && type != typeof(object); type = type.BaseType)
        {
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                text.Append(field.Name).Append('=').Append(Describe(field.GetValue(owner), nodes, components, depth + 1)).Append(';');
            }
        }
        return text.Append('}').ToString();
    }

    /// <summary>
    /// The order of the arms matters: a string is also enumerable and must be caught before the
    /// list arm, and scene objects must become references before the last arm would open them field
    /// by field. A component's field values start at depth 1, so nested plain objects are opened
    /// down to depth 4 and named by identity at depth 5, which also ends cycles among them.
    /// </summary>
    private static string Describe(object? value, List<SceneObject> nodes, List<Component> components, int depth) => value switch
    {
        null => "null",
        float number => Value(number),
        string or bool or int or long or double or Enum => Convert.ToString(value, CultureInfo.InvariantCulture)!,
        SceneObject or Component => Reference(value, nodes, components),
        Sprite or AnimationClip or Delegate => Identity(value),
        IEnumerable items => "[" + string.Join(",", items.Cast<object?>().Select(item => Describe(item, nodes, components, depth))) + "]",
        _ when depth > 4 => Identity(value),
        _ => Fields(value, nodes, components, depth),
    };

    /// <summary>
    /// The fourth object of the tree reads as object#3 in any copy, while an object outside the
    /// tree falls through to its identity and must be the very same one.
    /// </summary>
    private static string Reference(object? target, List<SceneObject> nodes, List<Component> components) => target switch
    {
        null => "null",
        SceneObject node when nodes.Contains(node) => $"object#{nodes.IndexOf(node)}",
        Component component when components.Contains(component) => $"component#{components.IndexOf(component)}",
        _ => Identity(target),
    };

    /// <summary>
    /// Uses the runtime's identity hash even where a type overrides GetHashCode; the number has
    /// meaning only within one run.
    /// </summary>
    private static string Identity(object value) => $"{value.GetType().Name}@{RuntimeHelpers.GetHashCode(value)}";

    /// <summary>
    /// The round-trip format keeps every distinct value distinct, so even a tiny drift shows up in
    /// the comparison.
    /// </summary>
    private static string Value(float number) => number.ToString("R", CultureInfo.InvariantCulture);

    private static string Value(System.Numerics.Vector3 vector) => $"{Value(vector.X)},{Value(vector.Y)},{Value(vector.Z)}";
}
