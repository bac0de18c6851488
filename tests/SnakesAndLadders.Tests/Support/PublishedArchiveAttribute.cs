using System.Reflection;
using Xunit.Sdk;

namespace SnakesAndLadders.Tests.Support;

/// <summary>One system's download as a theory's case: skipped, with the reason, until build/publish.sh has made it.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class PublishedArchiveAttribute : DataAttribute
{
    private readonly string _rid;

    public PublishedArchiveAttribute(string rid)
    {
        _rid = rid;
        if (!File.Exists(PublishedArchive.PathFor(rid)))
        {
            Skip = $"No {PublishedArchive.PathFor(rid)}: make it with build/publish.sh {rid}";
        }
    }

    public override IEnumerable<object[]> GetData(MethodInfo testMethod) => [[_rid]];
}
