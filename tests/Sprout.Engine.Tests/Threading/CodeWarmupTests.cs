using Sprout.Engine.Threading;

namespace Sprout.Engine.Tests.Threading;

public sealed class CodeWarmupTests
{
    /// <summary>
    /// The warm-up walks every type of the engine (generic, abstract, native members among them) without failing: a
    /// failure on its thread would end the game.
    /// </summary>
    [Fact]
    public async Task Every_method_that_can_be_is_prepared_and_nothing_throws()
    {
        int prepared = await CodeWarmup.Start(typeof(World).Assembly, typeof(CodeWarmupTests).Assembly);
        int methods = typeof(World).Assembly.GetTypes().Sum(t => t.GetMethods(System.Reflection.BindingFlags.DeclaredOnly
            | System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Static
            | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic).Length);
        Assert.True(prepared > methods / 2, $"{prepared} prepared of {methods} engine methods");
    }
}
