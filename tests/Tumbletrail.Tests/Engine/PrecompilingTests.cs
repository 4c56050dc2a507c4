/*
 * Checks how Precompiling.IsCompiledAhead sorts assemblies, with runtime libraries on one side and
 * the project's own and in-memory ones on the other.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Tumbletrail.Tests.Engine;

public class PrecompilingTests
{
    /// <remarks>The runtime's own libraries come compiled ahead; what the test build compiles does not.</remarks>
    [Theory]
    [InlineData(typeof(object), true)]
    [InlineData(typeof(Enumerable), true)]
    [InlineData(typeof(Precompiling), false)]
    [InlineData(typeof(PrecompilingTests), false)]
    public void Tells_code_compiled_ahead_from_code_compiled_as_it_runs(Type inAssembly, bool ahead) =>
        Assert.Equal(ahead, Precompiling.IsCompiledAhead(inAssembly.Assembly));

    [Fact]
    public void An_assembly_without_a_file_is_taken_as_compiled_as_it_runs()
    {
        // An assembly defined with Run access exists only in memory, so there is no file to
        // inspect and the answer must be false.
        var built = AssemblyBuilder.DefineDynamicAssembly(new AssemblyName("Made"), AssemblyBuilderAccess.Run);
        Assert.False(Precompiling.IsCompiledAhead(built));
    }
}
