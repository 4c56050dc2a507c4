using System.Reflection;

namespace Tumbletrail.Tests;

/// <summary>The repository that the tests were built from, for files that must agree with the code.</summary>
static class Sources
{
    public static readonly string Root = typeof(Sources).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(meta => meta.Key == "Sources").Value!;
}
