/*
 * Checks the tracking of static fields marked as class-wide: a reset clears them for the calling
 * thread only, and a marked field that is not thread-static is refused when its assembly is
 * tracked.
 */
using System.Reflection;
using System.Reflection.Emit;
using SnakesAndLadders.Runtime.Objects;

namespace SnakesAndLadders.Runtime.Tests.Objects;

public sealed class ClassWideTests
{
    private static class Holder
    {
        [ClassWide, ThreadStatic] public static object? Running;
    }

    [Fact]
    public void Each_thread_has_its_own_references_and_a_reset_clears_only_its_own()
    {
        // Tracking finds the marked fields of the assembly, Holder.Running among them, and so
        // comes before any reset.
        ClassWide.Track(typeof(ClassWideTests).Assembly);
        var mine = new object();
        Holder.Running = mine;
        // Both start out non-null, so the later null checks hold only if the other thread really
        // stored what it saw.
        object? seenByOther = new object();
        object? afterOtherReset = new object();
        var other = new Thread(() =>
        {
            seenByOther = Holder.Running;
            Holder.Running = new object();
            ClassWide.Reset();
            afterOtherReset = Holder.Running;
        });
        other.Start();
        // Waits for the other thread to finish, so its results are complete and its reset lies
        // before the checks.
        other.Join();

        Assert.Null(seenByOther);
        Assert.Null(afterOtherReset);
        Assert.Same(mine, Holder.Running);
        ClassWide.Reset();
        Assert.Null(Holder.Running);
    }

    [Fact]
    public void A_class_wide_field_shared_by_every_thread_is_refused_by_name()
    {
        // The offending class is built in an assembly of its own at run time. Declared here, it
        // would make the other test's tracking of this assembly fail.
        var assembly = AssemblyBuilder.DefineDynamicAssembly(new AssemblyName("SharedClassWide"), AssemblyBuilderAccess.Run);
        var type = assembly.DefineDynamicModule("SharedClassWide").DefineType("Scoreboard", TypeAttributes.Public | TypeAttributes.Class);
        var field = type.DefineField("board", typeof(object), FieldAttributes.Public | FieldAttributes.Static);
        field.SetCustomAttribute(new CustomAttributeBuilder(typeof(ClassWideAttribute).GetConstructor(Type.EmptyTypes)!, []));
        type.CreateType();

        var refused = Assert.Throws<InvalidOperationException>(() => ClassWide.Track(assembly));
        Assert.Contains("Scoreboard.board", refused.Message);
    }
}
